namespace Saffron.Game.Elements.Chips;

/// <summary>Holds the chip in its cell, and takes its hits, until explosions have broken every lock.</summary>
public sealed class ChainBlock : LayeredBlock
{
    public override int GetLayerCount() => 3;

    public override bool CanItContainChip() => true;

    protected override bool Accepts(HitContext? hit) => hit.IsExplosion;
}
