namespace Saffron.Game.Elements.Chips;

// Blockers that only a match of their own colour damages from beside. One made during play takes any colour of the level.

public sealed class ColorSandwich : LayeredBlock, IColored, ICannotSwap, ICannotMatch
{
    public ItemColor color { get; set; }

    protected override NeighbourRule Neighbours => NeighbourRule.Colored;

    public override int GetLayerCount() => 2;

    public override void OnSetup(Slot slot) => Repaint(this, SessionInfo.current!.colorMask.Values.GetRandom());
}

public sealed class ColorStone : ElementChip, IColored, ICannotSwap, ICannotMatch
{
    public ItemColor color { get; set; }

    protected override NeighbourRule Neighbours => NeighbourRule.Colored;

    public override void OnSetup(Slot slot) => Repaint(this, SessionInfo.current!.colorMask.Values.GetRandom());
}

public sealed class Macaron : ElementBlock, IColored, ICannotSwap, ICannotMatch
{
    public ItemColor color { get; set; }

    protected override NeighbourRule Neighbours => NeighbourRule.Colored;

    public override void OnSetup(Slot slot) => Repaint(this, SessionInfo.current!.colorMask.Values.GetRandom());
}
