namespace Saffron.Game.Elements.Machines;

/// <summary>A cloud of candy that a machine throws over a plain chip. It never matches, and any hit or a match beside it takes it.</summary>
public sealed class CottonCandy : ElementChip, ICannotMatch
{
    public int Count => 1;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info) { }
}

/// <summary>Counts candies, which the machines throw onto the board.</summary>
public sealed class CottonCandyGoal : MachineFedGoal
{
    private const int CandyWeight = 3;

    public override int? ExtraSupply(LevelDesign design) => CottonCandyMachine.MAX_TOTAL_COUNT * design.Placed<CottonCandyMachine>().Count();

    public static bool ExistingMachine() => OnBoard<CottonCandyMachine>();

    public override int GetAssess(Slot slot) => base.GetAssess(slot)
        + (slot.GetCurrentContent() is CottonCandy or CottonCandyMachine ? CandyWeight : 0);

    protected override bool MachineStands => ExistingMachine();
}
