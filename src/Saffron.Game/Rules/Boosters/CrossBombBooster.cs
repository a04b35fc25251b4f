using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Rules.Boosters;

/// <summary>Drops a cross bomb on a coloured cell and sets it off.</summary>
public sealed class CrossBombBooster : IMultipleUseBooster
{
    public string clickAudio = "Boosters/CrossDrop";

    /// <summary>Borrows the cell for the bomb. What has layers to lose gets it back and takes the blast; the rest is hit directly.</summary>
    public static IEnumerator EmitBomb(Slot slot, IChip bombReference, ItemColor color)
    {
        if (slot.GetCurrentContent() is not (IDestroyable and ISlotContent covered))
            yield break;
        var inside = covered is IBlock block and ILayered && block.CanItContainChip() ? slot.chip : null;
        var bomb = FieldAssistant.main.AddBomb(bombReference, slot, color)!;
        bomb.birthDate--;
        yield return null;

        slot.HitAndScore(new(slot, HitReason.BombExplosion));
        // A shield over the cell takes that hit in the bomb's place.
        bomb.StartDestroying();
        yield return null;

        if (covered is not ILayered)
            covered.Hit(null);
        if (!covered.destroying)
            slot.AttachContent(covered);
        slot.AttachContent(inside);
    }

    protected override bool IsTarget(Slot cell) => base.IsTarget(cell) && cell.GetCurrentContent() is IDestroyable;

    protected override IEnumerator Act(Slot cell)
    {
        Sounds.Play(clickAudio);
        Fx.PlayAt(Fx.Named(BlastTemplates.SmallBlast), cell.Object.Position);
        Session.rule.matchDate++;
        return EmitBomb(cell, Content.GetTemplate<CrossBomb>()!, ItemColor.Red);
    }
}
