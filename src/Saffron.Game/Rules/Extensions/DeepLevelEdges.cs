namespace Saffron.Game.Rules.Extensions;

/// <summary>The two shutters that follow the rows in play of a deep level.</summary>
public sealed class DeepLevelEdges : ILiveContent
{
    public const string ShadeName = "Shade", RimName = "Rim";

    private const float CellsASecond = 9;

    public SceneObject top = null!, bottom = null!;

    /// <summary>Makes the pictures of one column of a shutter: a shade or a rim, one cell wide.</summary>
    public Func<string, int, SceneObject> strip = null!;

    private readonly Dictionary<SceneObject, (List<(SceneObject Shade, int From, int To)> Shades, List<(SceneObject Rim, HashSet<int> Rows)> Rims)> parts = [];

    /// <summary>Moves an edge towards the lower border of a row; true once it is there.</summary>
    public static bool MoveEdge(SceneObject edge, int target, bool immediate)
    {
        var cell = Project.main.slot_offset;
        var goal = new Vector3(0, target * cell, 0);
        edge.LocalPosition = immediate ? goal : Maths.MoveTowards(edge.LocalPosition, goal, CellsASecond * cell * Time.UnscaledDelta);
        return edge.LocalPosition == goal;
    }

    /// <summary>Each column's runs of rows that hold cells, as [from, to) in the design's rows.</summary>
    public static List<(int Column, int From, int To)> Runs(IEnumerable<int2> cells)
    {
        var runs = new List<(int, int, int)>();
        foreach (var column in cells.GroupBy(cell => cell.x).OrderBy(group => group.Key))
        {
            var rows = column.Select(cell => cell.y).Distinct().Order().ToList();
            for (var start = 0; start < rows.Count;)
            {
                var end = start;
                while (end + 1 < rows.Count && rows[end + 1] == rows[end] + 1)
                    end++;
                runs.Add((column.Key, rows[start], rows[end] + 1));
                start = end + 1;
            }
        }
        return runs;
    }

    /// <summary>The part of a run of cells that a shade over the rows [<paramref name="from"/>, <paramref name="to"/>) covers, in rows; empty when none.</summary>
    public static (float From, float To) Covered(int runFrom, int runTo, float from, float to) =>
        (Math.Max(runFrom, from), Math.Max(Math.Max(runFrom, from), Math.Min(runTo, to)));

    public void OnLevelEnd()
    {
        StopAllRoutines();
        top.SetActive(false);
        bottom.SetActive(false);
    }

    protected override void OnWake()
    {
        Project.onLevelStart.Add(OnLevelStart);
        Project.onLevelEnd.Add(OnLevelEnd);
    }

    private void OnLevelStart() => StartRoutine(Follow(SessionInfo.current!));

    private IEnumerator Follow(SessionInfo session)
    {
        var cells = session.design.slots.Select(cell => cell.position).ToList();
        Build(top, cells);
        Build(bottom, cells);
        for (var immediate = true; ; immediate = false)
        {
            MoveEdge(top, session.activeArea.up + 1, immediate);
            MoveEdge(bottom, session.activeArea.down, immediate);
            Cover(top, toRow: session.design.deepHeight);
            Cover(bottom, toRow: 0);
            yield return null;
        }
    }

    /// <summary>Gives an edge a shade over each column's run of cells and a rim over each column, so that neither reaches where the board has no cells.</summary>
    private void Build(SceneObject edge, List<int2> cells)
    {
        if (parts.ContainsKey(edge))
            return;
        var shades = Runs(cells).ConvertAll(run => (Under(edge, strip(ShadeName, run.Column)), run.From, run.To));
        var rims = cells.GroupBy(cell => cell.x)
            .Select(column => (Under(edge, strip(RimName, column.Key)), column.Select(cell => cell.y).ToHashSet())).ToList();
        parts[edge] = (shades, rims);
    }

    private static SceneObject Under(SceneObject edge, SceneObject part)
    {
        part.SetParent(edge, keepWorldPlacement: false);
        return part;
    }

    /// <summary>Stretches an edge's shades to the end of the board, over its cells alone. With no rows to hide, the edge is hidden too.</summary>
    private void Cover(SceneObject edge, int toRow)
    {
        var cell = Project.main.slot_offset;
        var at = edge.LocalPosition.Y / cell;
        var (from, to) = (Math.Min(at, toRow), Math.Max(at, toRow));
        var (shades, rims) = parts[edge];
        foreach (var (shade, runFrom, runTo) in shades)
        {
            var (start, end) = Covered(runFrom, runTo, from, to);
            shade.SetActive(end > start);
            // The art is one cell tall, about its middle; the bottom shutter's is turned over.
            shade.LocalPosition = shade.LocalPosition with { Y = ((start + end) / 2 - at) * cell };
            shade.LocalScale = new(1, (end - start) * Math.Sign(toRow - at), 1);
        }
        var row = (int)MathF.Round(at);
        foreach (var (rim, rows) in rims)
            rim.SetActive(rows.Contains(row) || rows.Contains(row - 1));
        edge.SetActive(toRow * cell != edge.LocalPosition.Y);
    }
}
