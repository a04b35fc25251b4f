namespace Saffron.Game.Elements.Chips;

/// <summary>A block that only explosions dent.</summary>
public sealed class DrinkCan : LayeredBlock, IGeneratedWithProbability, ICannotMatch
{
    public override int GetLayerCount() => 2;

    protected override bool Accepts(HitContext? hit) => hit.IsExplosion;
}
