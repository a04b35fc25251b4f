namespace Saffron.Game.Elements.Modifiers;

/// <summary>What cuts the links between cells: walls and fences. Each cuts its links again whenever the cells are linked anew.</summary>
public interface ILinkCutter
{
    void CutLinks();
}

public static class BoardLinks
{
    /// <summary>Links every cell anew, as after the board grows, and keeps every wall and fence that still stands.</summary>
    public static void Rebuild()
    {
        Slot.InitializeAll();
        foreach (var cutter in ILiveContent.GetAll<ILinkCutter>())
            cutter.CutLinks();
        RecalculateFalling();
    }

    public static void RecalculateFalling()
    {
        foreach (var cell in Slot.all.Values)
            cell.CulculateFallingSlot();
    }

    /// <summary>Cuts the link from a cell to its neighbour on one side, and back.</summary>
    public static void Cut(Slot cell, Side side)
    {
        if (cell[side] is { } neighbour)
            neighbour.nearSlot[side.MirrorSide()] = null;
        cell.nearSlot[side] = null;
    }
}
