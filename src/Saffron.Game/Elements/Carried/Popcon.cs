using Saffron.Game.Level.Hud;

namespace Saffron.Game.Elements.Carried;

/// <summary>Popcorn to carry down. Machines turn plain chips into it; blasts and matches pass it by.</summary>
public sealed class Popcon : CarriedChip, ICannotDestroyByBomb, ICannotMatch
{
    private static int lastDestroyDate = -1;

    protected override int LastDestroyDate { get => lastDestroyDate; set => lastDestroyDate = value; }

    public override bool GenerationCondition() => MayBeGenerated<PopconGoal>(() => Count<Popcon>());

    public override bool IsCompatibleWithGoal(ILevelGoal goal) => goal is PopconGoal;

    public sealed class LevelStart : ILevelStartHook
    {
        public void ResetForLevel() => lastDestroyDate = -1;
    }
}

/// <summary>Carry so much popcorn, once every machine is gone. While one stands, the counter shows the popcorn on the board.</summary>
public sealed class PopconGoal : CarriedGoal
{
    /// <summary>What the counter shows while a machine stands, or always with <see cref="toDestroyAllTargets"/>.</summary>
    public ISlotContent target = null!;

    public bool toDestroyAllTargets;

    public override bool IsComplete() => !IsExistingPopcornMachine() && targetCount < 1;

    public override void ShowValue(TargetCounter counter)
    {
        targetCount = toDestroyAllTargets ? LiveTargets : targetCount;
        if (IsComplete())
        {
            counter.Complete();
            return;
        }

        // While a machine stands the count follows what it has put on the board.
        if (IsExistingPopcornMachine())
            targetCount = LiveTargets;
        counter.ShowValue($"{targetCount}");
    }

    public override bool IsReadyToDestroy(ISlotContent content) => content is Popcon { shortName: IngredientChip.FirstKind };

    public static bool IsExistingPopcornMachine() =>
        SessionInfo.current?.rule.ActiveSlots.Any(static cell => cell.GetCurrentContent()?.GetType() == typeof(PopconMachine)) == true;

    protected override bool IsCarried(ISlotContent? content) => content is Popcon;

    protected override bool IsWeighed(Slot cell) => base.IsWeighed(cell) || cell.block?.GetType() == typeof(PopconMachine);

    private int LiveTargets => Count<ISlotContent>(static content => !content.destroying, target);
}
