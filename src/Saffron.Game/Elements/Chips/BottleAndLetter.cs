namespace Saffron.Game.Elements.Chips;

/// <summary>The first hit breaks the bottle, the second collects the letter.</summary>
public sealed class BottleAndLetter : LayeredChip, IGeneratedWithProbability, IGoalExclusive
{
    private static readonly NeighbourRule ColoredChips = new() { ColorBombs = false, NeedsContext = false };

    protected override NeighbourRule Neighbours => ColoredChips;

    public override int GetLayerCount() => 2;

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is CollectionGoal collection && EqualContent(collection.target);
}
