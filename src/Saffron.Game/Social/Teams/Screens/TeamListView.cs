using Saffron.Engine.UI.Scrolling;

namespace Saffron.Game.Social.Teams.Screens;

/// <summary>A child view that lists teams. While it is enabled its rows read from its list, and a join begun from one shows its spinner.</summary>
public abstract class TeamListView : TeamChildView
{
    private RecyclingList list = null!;
    private SceneObject empty = null!;
    private TeamListWell well = null!;
    [NotCopied] private TeamResultList? rows;
    protected LoadingObject _loadingObject = null!;

    protected TeamResultList _list => rows ??= new(list, empty, well);

    public IReadOnlyList<TeamData> Results => _list.Results;

    /// <summary>The list, its spinner and, hidden until a list comes back empty, what it says then.</summary>
    protected SceneObject ListLayout(string none)
    {
        var teams = TeamResultList.Layout(none, out list, out empty, out _loadingObject, out well);
        empty.SetActive(false);
        return teams;
    }

    protected override void OnEnable()
    {
        SearchTeamResultItem.OnRequestData = _list.HandleTeamDataRequest;
        SearchTeamResultItem.OnJoinBegan.Add(HandleJoinOperateBegan);
        SearchTeamResultItem.OnJoinEnded.Add(HandleJoinOperateEnded);
    }

    protected override void OnDisable()
    {
        if (SearchTeamResultItem.OnRequestData == _list.HandleTeamDataRequest)
            SearchTeamResultItem.OnRequestData = null;
        SearchTeamResultItem.OnJoinBegan.Remove(HandleJoinOperateBegan);
        SearchTeamResultItem.OnJoinEnded.Remove(HandleJoinOperateEnded);
    }

    public void HandleJoinOperateBegan() => _loadingObject.Began();

    public void HandleJoinOperateEnded() => _loadingObject.End();
}
