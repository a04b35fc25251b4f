/*
 * Hands out dumplings while its goal is open and breaks once the goal is complete. Each hit with a
 * context starts a routine that shows the hit, waits, and then announces the steamer to listeners.
 * When a collected dumpling completes the goal, the goal hits the steamers itself.
 */
namespace Saffron.Game.Elements.Chips;

/// <summary>A steamer that gives up a dumpling for every hit, and goes once its goal has had enough.</summary>
public sealed class Dumpling : ElementBlock, IGoalContentFromElement, IWaitingBomb
{
    public const string Picture = "snacks/dumpling";

    private const float PickSeconds = 0.25f;

    /// <summary>Where a picked dumpling starts its flight.</summary>
    public SceneObject _target = null!;

    /// <summary>
    /// A count and not a flag, since two hits within PickSeconds overlap and the first to end must
    /// not clear Playing.
    /// </summary>
    private int picksUnderWay;

    public bool Playing => picksUnderWay > 0;

    protected override NeighbourRule Neighbours => NeighbourRule.Beside;

    public Vector3 GetGoalPosition() => _target.Position;

    public Sprite GetGoalSprite() => Picture;

    public override IEnumerable<string> GetAnimationNames() => ["Hit", "Idle"];

    public override IEnumerable<string> GetSoundNames() => ["Hit", "Idle"];

    public override int Hit(HitContext? context)
    {
        // Without such a goal the comparison is false, so the steamer keeps giving and stays.
        if (SessionInfo.current?.GetGoal<DumplingGoal>()?.IsComplete() == true)
            return base.Hit(context);
        if (context is null)
            return 0;
        this.context = context;
        StartRoutine(PickDumpling());
        return destroyReward;
    }

    private IEnumerator PickDumpling()
    {
        picksUnderWay++;
        ShowHit();
        yield return Wait.Seconds(PickSeconds);
        Project.onSlotContentPrepareToDestroy.Invoke(this);
        Play("Idle");
        picksUnderWay--;
    }
}

public sealed class DumplingGoal : HitCountingGoal
{
    public override void HandleCollectionReached()
    {
        base.HandleCollectionReached();
        if (!IsComplete())
            return;
        // Listed first, because the hits may change the cells being walked.
        foreach (var cell in Slot.allActive.Values.Where(cell => cell.GetCurrentContent() is Dumpling).ToList())
            cell.HitAndScore();
    }
}
