using Saffron.Game.Social.Leaderboards;
using Saffron.Engine.UI.Scrolling;

namespace Saffron.Game.Social.Teams.Screens;

/// <summary>The rows of a list of teams, lent to its <see cref="RecyclingList"/>, and what they show.</summary>
public sealed class TeamResultList(RecyclingList list, SceneObject empty) : IRowSource
{
    private readonly Stack<SceneObject> _pool = new();
    private readonly SceneObject _itemTemplate = SearchTeamResultItem.Build();

    public List<TeamData> Results { get; private set; } = [];

    public TeamData? HandleTeamDataRequest(int index) => index >= 0 && index < Results.Count ? Results[index] : null;

    public void SetListView(List<TeamData> results)
    {
        Results = results;
        list.Source = this;
        list.Refill(results.Count);
        empty.SetActive(results.Count == 0);
    }

    public SceneObject GetObject(int index) => _pool.TryPop(out var row) ? row : _itemTemplate.CopyInert();

    public void ReturnObject(SceneObject row) => _pool.Push(row.SetActive(false));

    public void ProvideData(SceneObject row, int index)
    {
        if (row.IsActive)
            row.Require<SearchTeamResultItem>().ScrollCellIndex(index);
    }

    public static SceneObject Layout(string emptyText, out RecyclingList list, out SceneObject empty, out LoadingObject loading) =>
        Box(0, 0,
            LongList().Fill().As(out list),
            Empty(emptyText).As(out empty),
            Spinner().As(out loading).Hidden()).Named("Teams").Stretch().Grow();

    /// <summary>What a list of teams shows while it has none.</summary>
    public static SceneObject Empty(string text) => EmptyList(Icons.Team, text);
}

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
