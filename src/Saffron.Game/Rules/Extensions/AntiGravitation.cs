namespace Saffron.Game.Rules.Extensions;

/// <summary>
/// Gives each cell its own falling directions: the flags "Right", "Top", "Left" and "Bottom". Without one, nothing leaves it.
/// Each generator then shows, on the board's edge, the way its food comes in, since a board that fills upward or sideways
/// does not look it.
/// </summary>
public sealed class AntiGravitation : ILevelExtension
{
    public const string InflowName = "Inflow";

    public override void Setup(LevelExtensionInfo info)
    {
        foreach (var slot in Slot.all.Values)
        {
            slot.falling.Clear();
            if (info.GetSlot(slot.position) is not { } entry)
                continue;
            foreach (var side in Utils.straightSides.Where(side => entry[side.ToString()].Bool))
                slot.falling[side] = null;
            slot.CulculateFallingSlot();
        }
        foreach (var slot in Slot.all.Values)
            ShowInflow(slot);
    }

    /// <summary>
    /// A chevron across the edge where the generator's food enters, pointing the way it moves on. It lies over the board's rim
    /// and under the food, so that the food in the generator's cell reads whole. An entry edge shared with another cell is inside
    /// the board, and gets none.
    /// </summary>
    private static void ShowInflow(Slot slot)
    {
        if (slot.GetModifier<ChipSource>() is null || slot.falling.Count == 0)
            return;
        var way = slot.falling.Keys.First();
        if (slot[way.MirrorSide()] is not null)
            return;
        var mark = Pieces.Part(InflowName, "board/inflow", .42f).Sorted(Pieces.Chips with { order = -10 });
        mark.SetParent(slot.Object, keepWorldPlacement: false);
        mark.LocalPosition = Pieces.Cells(-way.X() * .5f, -way.Y() * .5f).WithZ();
        mark.LocalRotation = Maths.Euler(0, 0, ((int)way - (int)Side.Right) * 45f);
    }
}
