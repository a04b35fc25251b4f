namespace Saffron.Game.Rules.Extensions;

/// <summary>The two shutters that follow the rows in play of a deep level.</summary>
public sealed class DeepLevelEdges : ILiveContent
{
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
            yield return null;
        }
    }
}
