namespace Saffron.Game.Rules.Extensions;

/// <summary>The two shutters that follow the rows in play of a deep level.</summary>
public sealed class DeepLevelEdges : ILiveContent
{
    public const string ShadeName = "Shade";

    private const float CellsASecond = 9;

    public SceneObject top = null!, bottom = null!;

    /// <summary>Moves an edge towards the lower border of a row; true once it is there.</summary>
    public static bool MoveEdge(SceneObject edge, int target, bool immediate)
    {
        var cell = Project.main.slot_offset;
        var goal = new Vector3(0, target * cell, 0);
        edge.LocalPosition = immediate ? goal : Maths.MoveTowards(edge.LocalPosition, goal, CellsASecond * cell * Time.UnscaledDelta);
        return edge.LocalPosition == goal;
    }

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
        // The art is one cell wide.
        top.LocalScale = bottom.LocalScale = new(session.design.width, 1, 1);
        for (var immediate = true; ; immediate = false)
        {
            MoveEdge(top, session.activeArea.up + 1, immediate);
            MoveEdge(bottom, session.activeArea.down, immediate);
            Cover(top, toRow: session.design.deepHeight);
            Cover(bottom, toRow: 0);
            yield return null;
        }
    }

    /// <summary>Stretches an edge's shade to the end of the board. With no rows to hide, the edge is hidden too.</summary>
    private static void Cover(SceneObject edge, int toRow)
    {
        var reach = toRow * Project.main.slot_offset - edge.LocalPosition.Y;
        var shade = edge.Find(ShadeName)!;
        shade.LocalPosition = shade.LocalPosition with { Y = reach / 2 };
        shade.LocalScale = new(1, reach / Project.main.slot_offset, 1);
        edge.SetActive(reach != 0);
    }
}
