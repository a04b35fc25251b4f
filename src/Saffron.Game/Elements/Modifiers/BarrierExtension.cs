/*
 * Unlinks active cells wherever either of two neighbours has a fence on their shared edge, first
 * at setup, which then recalculates falling, and again through CutLinks whenever
 * BoardLinks.Rebuild relinks the board.
 */
namespace Saffron.Game.Elements.Modifiers;

/// <summary>Cuts the links across every fence once the board is built.</summary>
public sealed class BarrierExtension : ILevelExtension, ILinkCutter
{
    public override void Setup(LevelExtensionInfo info)
    {
        CutLinks();
        BoardLinks.RecalculateFalling();
    }

    public void CutLinks()
    {
        foreach (var cell in Slot.allActive.Values)
        {
            foreach (var side in Utils.straightSides.Where(side => cell[side] is not null))
            {
                var fenced = cell.GetModifier<Barrier>()?[side] == true
                    || (cell[side] is { isActiveSlot: true } neighbour && neighbour.GetModifier<Barrier>()?[side.MirrorSide()] == true);
                // Clears this cell's end only; an active neighbour clears its own on its turn,
                // since the test reads both fences.
                if (fenced)
                    cell.nearSlot[side] = null;
            }
        }
    }
}
