using System.Xml.Linq;
using Saffron.Game.Level.Hud;

namespace Saffron.Game.Rules.Goals;

/// <summary>Destroy a number of contents of one kind, or all of them.</summary>
public class CollectionGoal : ILevelGoal, IDeepLevelGoal
{
    public const string targetCount_parameter = "count";

    private const int TargetWeight = 10;
    private const int RowsBelowTarget = 2;

    /// <summary>The template of what is collected.</summary>
    public ISlotContent target = null!;

    public bool toDestroyAllTargets;

    /// <summary>Still to be collected. Flights that were in the air when it reached 0 take it below.</summary>
    public int count;

    protected virtual int Remaining => toDestroyAllTargets ? Count<ISlotContent>(static content => !content.destroying, target) : count;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        Project.onSlotContentPrepareToDestroy.Add(OnSlotContentPrepareToDestroy);
        if (!toDestroyAllTargets)
            count = info[targetCount_parameter].Int;
    }

    public override bool IsComplete() => Remaining <= 0;

    public override void ShowValue(TargetCounter counter) => ShowRemaining(counter, Remaining);

    public override int GetTargetValue(LevelDesign design, LevelGoalInfo info) => toDestroyAllTargets
        ? design.Placed().Count(placed => placed.Entry.name == target.Name)
        : base.GetTargetValue(design, info);

    /// <summary>
    /// How many targets the level's elements can give beyond those placed, for the level checks. Null means that what they give up
    /// or grow has no end, so one of them is supply enough; a plain collection has only what is placed.
    /// </summary>
    public virtual int? ExtraSupply(LevelDesign design) => GetType() == typeof(CollectionGoal) ? 0 : null;

    public override int GetAssess(Slot slot) => TargetWeight * slot.Content().Count(target.EqualContent) + RewardOf(slot.GetCurrentContent());

    public override void Serialize(XElement xml) => xml.SetAttributeValue(targetCount_parameter, toDestroyAllTargets ? null : count);

    public override void Deserialize(XElement xml, LevelGoalInfo info)
    {
        if (!toDestroyAllTargets && xml.Has(targetCount_parameter))
            info[targetCount_parameter].Int = xml.Int(targetCount_parameter);
    }

    public virtual DeepLevelDirection GetDirection() => DeepLevelDirection.Down;

    public virtual int ChangeDeepIndex()
    {
        var targets = GetAll<ISlotContent>(static content => content.slot is not null, target);
        return targets.Count == 0 || targets.Exists(content => content.isActiveContent)
            ? 0
            : targets.Max(content => content.slot!.y) - SessionInfo.current!.deepIndex - RowsBelowTarget;
    }

    public virtual void OnSlotContentPrepareToDestroy(ISlotContent content)
    {
        if ((toDestroyAllTargets || count > 0) && target.EqualContent(content))
            EmitCollectionEffect(content);
    }

    /// <summary>Where a content's flight starts.</summary>
    public virtual Vector3 GetContentPosition(ISlotContent content) => (content as IGoalContentFromElement)?.GetGoalPosition() ?? content.Centre;

    public virtual void HandleCollectionReached()
    {
        count--;
        Control();
    }

    /// <summary>Counts a content when its flight arrives, or at once when there can be none.</summary>
    public virtual void EmitCollectionEffect(ISlotContent content) =>
        Fly(content, GetContentPosition(content), FlightTarget, HandleCollectionReached);
}
