using Saffron.Engine.UI.Scrolling;

namespace Saffron.Game.Social.Teams.Screens;

/// <summary>The newest teams, for a player without one to join.</summary>
public sealed class JoinTeamView : TeamChildView
{
    private RecyclingList list = null!;
    private SceneObject empty = null!;
    [NotCopied] private TeamResultList? rows;
    private LoadingObject _loadingObject = null!;
    [NotCopied] private int _generation;

    public JoinTeamView() => viewName = TeamChildViewName.Join;

    public static SceneObject Build() => Templates.Build<JoinTeamView>(view => view.Layout());

    private SceneObject Layout()
    {
        var teams = TeamResultList.Layout(Phrases.Get("team/no_teams"), out list, out empty, out _loadingObject);
        empty.SetActive(false);
        return teams.Named("JoinTeamView");
    }

    private TeamResultList _list => rows ??= new(list, empty);

    public IReadOnlyList<TeamData> Results => _list.Results;

    protected override void OnEnable()
    {
        SearchTeamResultItem.OnRequestData = _list.HandleTeamDataRequest;
        SearchTeamResultItem.OnJoinBegan.Add(HandleJoinOperateBegan);
        SearchTeamResultItem.OnJoinEnded.Add(HandleJoinOperateEnded);
        Initialize();
    }

    protected override void OnDisable()
    {
        if (SearchTeamResultItem.OnRequestData == _list.HandleTeamDataRequest)
            SearchTeamResultItem.OnRequestData = null;
        SearchTeamResultItem.OnJoinBegan.Remove(HandleJoinOperateBegan);
        SearchTeamResultItem.OnJoinEnded.Remove(HandleJoinOperateEnded);
        _generation++;
    }

    /// <summary>Asks for the newest teams; an empty back-end shows that there are none yet.</summary>
    public void Initialize()
    {
        _loadingObject.Began();
        int generation = ++_generation;
        if (TeamComponent.Instance is not { } teams)
        {
            Show([]);
            return;
        }
        teams.GetTeamListByWorld(found =>
        {
            if (generation == _generation && Object.IsActiveInScene)
                Show(found);
        });

        void Show(List<TeamData> found)
        {
            _list.SetListView(found);
            _loadingObject.End();
        }
    }

    public void HandleJoinOperateBegan() => _loadingObject.Began();

    public void HandleJoinOperateEnded() => _loadingObject.End();
}
