namespace Saffron.Game.Elements.Chips;

/// <summary>Falls like a chip, but is never swapped or matched: it has to be chipped away.</summary>
public class StoneChip : LayeredChip, IGeneratedWithProbability, ICannotSwap, ICannotMatch
{
    public override int GetLayerCount() => 4;
}

/// <summary>A stone that breaks at the first hit.</summary>
public sealed class StoneChip2 : StoneChip
{
    public override int GetLayerCount() => 1;
}
