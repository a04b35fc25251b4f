using System.Xml.Linq;

namespace Saffron.Game.Elements.Chips;

/// <summary>Only an explosion cracks its shell; once open, any hit takes it.</summary>
public sealed class Coconut : LayeredChip, IGeneratedWithProbability, ICannotMatch
{
    protected override NeighbourRule Neighbours => NeighbourRule.OncePerContext;

    public override int GetLayerCount() => 2;

    public override void Serialize(XElement xContent) { }

    protected override bool Accepts(HitContext? hit) => layer <= 1 || (hit.IsExplosion && !IsRepeat(hit, Once.PerGroup));
}
