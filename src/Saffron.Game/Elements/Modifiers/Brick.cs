namespace Saffron.Game.Elements.Modifiers;

/// <summary>Covers its cell's chip and takes the cell's hits alone, until an explosion breaks it.</summary>
public sealed class Brick : ElementModifier, IModifierBlockChip
{
    public override int destroyReward => 1;

    protected override NeighbourRule? Neighbours => NeighbourRule.OncePerContext;

    protected override bool Accepts(HitContext? hit) => hit.IsExplosion && !IsRepeat(hit, Once.PerListedGroup);

    public override IEnumerator Destroying()
    {
        Play("Destroying");
        yield break;
    }
}
