using System.Xml.Linq;
using Saffron.Game.Level.Hud;

namespace Saffron.Game.Rules.Goals;

/// <summary>Something that a level asks for. The level is won when all of its goals are complete, and lost when one fails.</summary>
public abstract class ILevelGoal : ILiveContent
{
    /// <summary>What a preview shows: what the level asks for, the goal as done, or the running value of a live goal.</summary>
    public enum PreviewType { Target, Complete, Current }

    /// <summary>The template of its counter.</summary>
    public TargetCounter counter = null!;

    /// <summary>The template of the flight to the counter; without one, things count at once.</summary>
    public CollectionEffect? collectionEffect;

    public ContentSound? sound;

    /// <summary>The counter on the level screen, once there is one.</summary>
    protected TargetCounter? _counter;

    private readonly List<TargetCounter> counters = [];
    private Signal? control;

    /// <summary>Where its flights end; null while it has no counter.</summary>
    public SceneObject? FlightTarget => _counter.OrNull()?.nodeTarget;

    /// <summary>Runs as the goal is emitted, and again once every goal of the level has had its <see cref="SetInfo"/>.</summary>
    public override void Initialize()
    {
        base.Initialize();
        sound = Get<ContentSound>();
        control?.Remove(Control);
        control = GetControlEvent();
        control?.Add(Control);
    }

    /// <summary>Asked on idle frames, so it should not allocate.</summary>
    public abstract bool IsComplete();

    public virtual bool IsFailed() => false;

    /// <summary>The event after which the counters are refreshed; null when the goal does that itself.</summary>
    public virtual Signal? GetControlEvent() => null;

    /// <summary>Takes the goal's parameters. There is no board yet, and the session is not yet the current one.</summary>
    public virtual void SetInfo(LevelGoalInfo info, SessionInfo session) { }

    /// <summary>Makes the counters of the level screen.</summary>
    public virtual List<TargetCounter> GetCurrentCounters(SessionInfo session)
    {
        _counter = NewCounter<TargetCounter>();
        _counter.SetGoal(this);
        return [_counter];
    }

    /// <summary>Makes the counters of a preview. It may be called on the template.</summary>
    /// <param name="goal">The live goal, for <see cref="PreviewType.Current"/>.</param>
    public virtual List<TargetCounter> GetPreviewCounters(ILevelGoal? goal, LevelDesign design, LevelGoalInfo info, PreviewType type)
    {
        var preview = NewCounter<TargetCounter>();
        if (type == PreviewType.Complete)
            preview.Complete();
        else if (type == PreviewType.Current && goal is not null)
            goal.ShowValue(preview);
        else
            preview.ShowValue($"{GetTargetValue(design, info)}");
        return [preview];
    }

    /// <summary>The number that a level asks for.</summary>
    public virtual int GetTargetValue(LevelDesign design, LevelGoalInfo info) => info[CollectionGoal.targetCount_parameter].Int;

    /// <summary>Writes its current value, or its completion, into one counter.</summary>
    public abstract void ShowValue(TargetCounter counter);

    /// <summary>How much a hit on the cell is worth to it. Homing bombs and the automatic player prefer heavy cells.</summary>
    public abstract int GetAssess(Slot slot);

    /// <summary>Writes its progress into its element of the saved session.</summary>
    public virtual void Serialize(XElement xml) { }

    /// <summary>Called on the template: turns what <see cref="Serialize"/> wrote into the goal's parameters.</summary>
    public virtual void Deserialize(XElement xml, LevelGoalInfo info) { }

    public void SubsribeToUpdate(TargetCounter counter) => counters.Add(counter);

    public void Control()
    {
        counters.RemoveAll(static shown => shown.IsDead);
        for (var i = 0; i < counters.Count; i++)
        {
            if (!counters[i].complete)
                ShowValue(counters[i]);
        }
        if (control is not null && IsComplete())
            control.Remove(Control);
    }

    public void ForceUpdateCounters() => Control();

    /// <summary>Shows what is left, or the goal as done when nothing is.</summary>
    protected static void ShowRemaining(TargetCounter counter, int left)
    {
        if (left > 0)
            counter.ShowValue($"{left}");
        else
            counter.Complete();
    }

    protected static int RewardOf(ISlotContent? content) => content?.destroyable?.destroyReward ?? 0;

    protected T NewCounter<T>() where T : TargetCounter => Content.GetItem<T>(counter.Name)!;

    /// <summary>Flies a content's picture to a counter. <paramref name="onReach"/> is called once, whatever goes wrong.</summary>
    /// <param name="picture">What flies, when it is a part and not the content's icon.</param>
    protected void Fly(ISlotContent content, Vector3 from, SceneObject? to, Action onReach, Sprite? picture = null)
    {
        var reached = false;
        try
        {
            if (collectionEffect is null || !to.Exists())
                Reach();
            else if (collectionEffect.Name != CollectionEffect.TemplateName || !IEffect.PlayPooled<CollectionEffect>(ObjectPoolType.GoalCollectEffect, Send))
                Send(Content.Emit(collectionEffect));
        }
        catch (Exception fault)
        {
            Log.Error($"The flight of {content.Name} failed.", fault);
            Reach();
        }

        void Send(CollectionEffect flight)
        {
            (flight.Object.Position, flight.target) = (from, to);
            flight.SetItem(content);
            if ((picture ?? (content as IGoalContentFromElement)?.GetGoalSprite()) is { } part)
                flight.SetIcon(part);
            if (content is IColored colored)
                flight.Repaint(colored.color);
            flight.onReach += Reach;
            flight.Play(content);
        }

        void Reach()
        {
            if (reached)
                return;
            reached = true;
            onReach();
        }
    }
}
