namespace Saffron.Game.Elements.Modifiers;

/// <summary>Hides under a lawn, peeps out once it is mown, runs to other grass between moves, and is caught when its lawn goes.</summary>
public sealed class Rabbit : ElementModifier, IHiddenObject
{
    public RabbitObject _rabbit = null!;

    /// <summary>Whether it counts as out in the open; the reaction moves only those.</summary>
    public bool Visible { get; private set; }

    protected override NeighbourRule? Neighbours => NeighbourRule.Standard;

    /// <summary>The layer of the lawn over it, or 0 when none covers it.</summary>
    public int Cover => slot?.block is ILayered lawn ? lawn.layer : 0;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info) => SetVisible(true);

    public void SetVisible(bool visible)
    {
        Visible = visible;
        if (!visible)
            _rabbit.SetVisible(false);
        else if (Cover is 1 or 2)
            _rabbit.SetVisible(Cover == 1);
    }

    public override IEnumerator Destroying()
    {
        sound?.Play("Destroying");
        yield break;
    }

    // Only the end of its own lawn reaches it: the lawn takes every hit of the cell.
    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (content is Lawn && content.slot == slot && slot is not null)
            Hit(null);
    }
}

/// <summary>What the player sees of a rabbit. It pops up, fidgets while it waits, and ducks.</summary>
public sealed class RabbitObject : Component
{
    public const float AppearSeconds = .833f, DisappearSeconds = .5f;

    private static readonly (int Below, string Clip, float Seconds)[] Idles = [(70, "Idle1", 2.067f), (90, "Idle2", 1.333f), (100, "Idle3", 1f)];

    private Routine? idling, turning;

    private ClipPlayer Player => Require<ClipPlayer>();

    public void SetVisible(bool visible)
    {
        // A rabbit that pops up again while it ducks must not vanish when the duck ends.
        if (visible)
        {
            turning?.Stop();
            Object.SetActive(true);
            turning = StartRoutine(Appear());
        }
        else if (Object.IsActive)
        {
            turning?.Stop();
            turning = StartRoutine(Disappear());
        }
    }

    public void Idle()
    {
        idling?.Stop();
        idling = StartRoutine(Idling());
    }

    private IEnumerator Appear()
    {
        idling?.Stop();
        Player.CrossFade("Appear");
        yield return Wait.Seconds(AppearSeconds);
        Idle();
    }

    private IEnumerator Disappear()
    {
        idling?.Stop();
        Player.CrossFade("Disappear");
        yield return Wait.Seconds(DisappearSeconds);
        Object.SetActive(false);
    }

    private IEnumerator Idling()
    {
        while (true)
        {
            var roll = Dice.Looks.Range(0, 100);
            var (_, clip, seconds) = Idles.First(idle => roll < idle.Below);
            Player.CrossFade(clip);
            yield return Wait.Seconds(seconds);
        }
    }
}

/// <summary>Counts the rabbits caught, each flying to the counter from where it was.</summary>
public sealed class RabbitGoal : CollectionGoal;
