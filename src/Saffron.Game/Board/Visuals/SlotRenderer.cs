namespace Saffron.Game.Board.Visuals;

/// <summary>
/// Covers a set of cells with one continuous area: the board itself, water, syrup. Its coats of paint make the inside and the
/// frame, which follows any outline, holes included. Cell (0, 0) has its lower left corner on the object's origin.
/// </summary>
public class SlotRenderer : ILiveContent
{
    public List<int2> slots = [];

    /// <summary>In scene units, for outer and inner corners alike.</summary>
    public float cornerRadius = 0.05f;

    /// <param name="coats">From the bottom up. <see cref="ShapeLayer.Grow"/> pushes a coat out as a frame, or pulls it in.</param>
    public static ContentTemplate Template(string name, SortingLayerAndOrder sorting, float cornerRadius, params ShapeLayer[] coats) =>
        new(name, () => SceneObject.Of(name,
            new SlotRenderer { cornerRadius = cornerRadius },
            new ShapeRenderer { Layer = sorting.layerID, Order = sorting.order, Layers = coats }));

    /// <summary>The same cells again keep the picture that has been made of them.</summary>
    public void Rebuild(List<int2> cells)
    {
        if (cells.Count > 0 && cells.SequenceEqual(slots) && Require<ShapeRenderer>().Shape is not null)
            return;
        slots = cells;
        Rebuild();
    }

    public void Rebuild() => Require<ShapeRenderer>().Shape = slots.Count == 0 ? null : Shape.Union(slots.Select(Square)).Rounded(cornerRadius);

    public void Clear() => Rebuild([]);

    private static Rect Square(int2 cell) => new(Pieces.Cells(cell.x, cell.y), Pieces.Cells(1, 1));
}
