/*
 * Answers each hit that has a context with a fixed reward, without passing it to base.Hit, and
 * raises the prepare-to-destroy event although the bag stays, so that listeners can count a key.
 */
namespace Saffron.Game.Elements.Chips;

/// <summary>A bag that gives up a key for every hit, and never leaves the board.</summary>
public sealed class BagAndKey : IBlock, IGoalContentFromElement
{
    public const string Picture = "snacks/bag-key";

    private const int Reward = 3;

    protected override NeighbourRule Neighbours => NeighbourRule.Beside;

    public override bool CanItContainChip() => false;

    public Vector3 GetGoalPosition() => Centre;

    public Sprite GetGoalSprite() => Picture;

    public override IEnumerable<string> GetAnimationNames() => ["Hit", "Complete"];

    public override IEnumerable<string> GetSoundNames() => ["Hit", "Complete"];

    public override int Hit(HitContext? context)
    {
        if (context is null)
            return 0;
        ShowHit();
        // Stored before the event, so that a listener reading the bag's context finds this hit.
        this.context = context;
        Project.onSlotContentPrepareToDestroy.Invoke(this);
        return Reward;
    }
}

public sealed class BagAndKeyGoal : HitCountingGoal;
