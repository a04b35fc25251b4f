namespace Saffron.Game.Board.Visuals;

/// <summary>Draws thin walls on the grid lines, with a cap at each end of a run. It needs a <see cref="MeshRenderer"/> beside it.</summary>
public sealed class BorderRenderer : Component
{
    /// <summary>The cells with a wall on their left edge, and those with one on their bottom edge.</summary>
    public List<int2> verticalBorders = [], horizontalBorders = [];

    /// <summary>The shift of each kind of piece, in cells.</summary>
    public Vector2 vBorderOffset, hBorderOffset, cornerOffset;

    /// <summary>The size of each kind of piece, in cells; a piece without area is left out.</summary>
    public Vector2 vBorderScale = new(0.2f, 1), hBorderScale = new(1, 0.2f), cornerScale = new(0.2f, 0.2f);

    public bool corners = true;

    /// <summary>Where the vertical piece, the horizontal piece and the cap lie in the texture, from (0, 0) at its lower left to (1, 1).</summary>
    public Rect vB, hB, cR;

    public Mesh mesh => Require<MeshRenderer>().Mesh;

    public void Rebuild(List<int2> vertical, List<int2> horizontal)
    {
        (verticalBorders, horizontalBorders) = (vertical, horizontal);
        Rebuild();
    }

    public void Rebuild()
    {
        mesh.Clear();
        AddPieces(verticalBorders, vBorderOffset + Vector2.UnitY / 2, vBorderScale, vB);
        AddPieces(horizontalBorders, hBorderOffset + Vector2.UnitX / 2, hBorderScale, hB);
        if (corners)
            AddPieces(RunEnds(horizontalBorders, int2.right).Union(RunEnds(verticalBorders, int2.up)), cornerOffset, cornerScale, cR);
    }

    public void Clear() => Rebuild([], []);

    private static IEnumerable<int2> RunEnds(List<int2> pieces, int2 step)
    {
        foreach (var piece in pieces)
        {
            if (!pieces.Contains(piece - step))
                yield return piece;
            if (!pieces.Contains(piece + step))
                yield return piece + step;
        }
    }

    private void AddPieces(IEnumerable<int2> points, Vector2 shift, Vector2 size, Rect picture)
    {
        if (size.X == 0 || size.Y == 0)
            return;
        foreach (var point in points)
            mesh.AddQuad(Rect.Around(Pieces.Cells(point.x + shift.X, point.y + shift.Y), size * Project.CellSize), picture);
    }
}
