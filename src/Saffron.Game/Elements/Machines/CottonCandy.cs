using Saffron.Game.Level.Hud;

namespace Saffron.Game.Elements.Machines;

/// <summary>A cloud of candy that a machine throws over a plain chip. It never matches, and any hit or a match beside it takes it.</summary>
public sealed class CottonCandy : ElementChip, ICannotMatch
{
    public int Count => 1;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info) { }
}

/// <summary>
/// Counts candies. While a machine stands it cannot be done, and its count follows the candies on the board, so what the level asks
/// for is overwritten by what the machines throw.
/// </summary>
public sealed class CottonCandyGoal : CollectionGoal
{
    private const int CandyWeight = 3;

    public override int? ExtraSupply(LevelDesign design) => CottonCandyMachine.MAX_TOTAL_COUNT * design.Placed<CottonCandyMachine>().Count();

    /// <summary>Asked on idle frames, so it walks the cells without allocating.</summary>
    public static bool ExistingMachine()
    {
        foreach (var cell in Slot.allActive.Values)
        {
            if (cell.GetCurrentContent()?.GetType() == typeof(CottonCandyMachine))
                return true;
        }
        return false;
    }

    public override bool IsComplete() => !ExistingMachine() && base.IsComplete();

    public override void ShowValue(TargetCounter counter)
    {
        var left = toDestroyAllTargets ? LiveCandies() : count;
        if (IsComplete())
            counter.Complete();
        else
        {
            if (ExistingMachine())
                left = LiveCandies();
            counter.ShowValue($"{left}");
        }
        count = left;
    }

    public override int GetAssess(Slot slot) => base.GetAssess(slot)
        + (slot.GetCurrentContent() is var content && (content is CottonCandy || content?.GetType() == typeof(CottonCandyMachine)) ? CandyWeight : 0);

    private int LiveCandies() => Count<ISlotContent>(static content => !content.destroying, target);
}
