namespace Saffron.Game.Elements.Modifiers;

/// <summary>
/// Walls on the edges between cells, which chips do not fall through. The level marks a wall on the cell right of it ("v") or
/// above it ("h"), and one counts only between two cells.
/// </summary>
public sealed class Wall : ILevelExtension, ILinkCutter
{
    public const string vertKey = "v", horizKey = "h";

    public override void Setup(LevelExtensionInfo info)
    {
        CutLinks();
        BoardLinks.RecalculateFalling();
        List<int2> vertical = [], horizontal = [];
        foreach (var cell in Slot.all.Values)
        {
            if (Cuts(cell.position, Side.Top))
                horizontal.Add(cell.position + Side.Top);
            if (Cuts(cell.position, Side.Left))
                vertical.Add(cell.position);
        }
        Object.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlacement: false);
        Require<BorderRenderer>().Rebuild(vertical, horizontal);
    }

    public void CutLinks()
    {
        foreach (var cell in Slot.all.Values)
        {
            foreach (var side in Utils.straightSides.Where(side => Cuts(cell.position, side)))
                cell.nearSlot[side] = null;
        }
    }

    /// <summary>Whether a wall stands between a cell and its neighbour on a straight side.</summary>
    public bool Cuts(int2 cell, Side side) => Slot.HasSlot(cell + side) is not null && Slot.HasSlot(cell) is not null && IsWall(cell, side, info);

    /// <summary>The cell that holds the wall's flag: of the two, the one further right or further up.</summary>
    public static bool GetCoord(int2 coord, Side side, out int2 holder, out bool vertical)
    {
        (holder, vertical) = (coord, side is Side.Left or Side.Right);
        if (!side.IsStraight())
            return false;
        var other = coord + side;
        holder = vertical ? (other.x > coord.x ? other : coord) : (other.y > coord.y ? other : coord);
        return true;
    }

    public static bool IsWall(int2 coord, Side side, LevelExtensionInfo info) =>
        GetCoord(coord, side, out var holder, out var vertical) && info.GetSlot(holder) is { } entry && entry[vertical ? vertKey : horizKey].Bool;
}
