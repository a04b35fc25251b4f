using Saffron.Engine.UI.Scrolling;

namespace Saffron.Game.Social.Teams.Screens;

/// <summary>Teams whose names begin with what the player types.</summary>
public sealed class SearchTeamView : TeamChildView
{
    public const int Limit = 50, ShortestKeyWord = 3;

    private TextField _inputField = null!;
    private RecyclingList list = null!;
    private SceneObject empty = null!;
    [NotCopied] private TeamResultList? rows;
    private LoadingObject _loadingObject = null!;
    [NotCopied] private string _keyWord = "";

    // Only the answer to the newest search is shown.
    [NotCopied] private int _searchGeneration;

    public SearchTeamView() => viewName = TeamChildViewName.Search;

    public static SceneObject Build() => Templates.Build<SearchTeamView>(view => view.Layout());

    private SceneObject Layout()
    {
        var teams = TeamResultList.Layout(Phrases.Get("team/no_results"), out list, out empty, out _loadingObject);
        empty.SetActive(false);
        return Column(
                Row(TextEntry(Phrase("team/search_hint"), limit: 40, name: "SearchEntry").As(out _inputField),
                    IconButton(Icons.Search, OnSearchClicked, Accent.Blue, size: 112).Named("SearchButton")).Gap(16),
                teams.Grow())
            .Named("SearchTeamView").Gap(24);
    }

    private TeamResultList _list => rows ??= new(list, empty);

    public IReadOnlyList<TeamData> Results => _list.Results;

    protected override void OnEnable()
    {
        _inputField.Changed.Add(HandleInputFieldValueChanged);
        SearchTeamResultItem.OnRequestData = _list.HandleTeamDataRequest;
        SearchTeamResultItem.OnJoinBegan.Add(HandleJoinOperateBegan);
        SearchTeamResultItem.OnJoinEnded.Add(HandleJoinOperateEnded);
        _loadingObject.End();
    }

    protected override void OnDisable()
    {
        _inputField.Changed.Remove(HandleInputFieldValueChanged);
        if (SearchTeamResultItem.OnRequestData == _list.HandleTeamDataRequest)
            SearchTeamResultItem.OnRequestData = null;
        SearchTeamResultItem.OnJoinBegan.Remove(HandleJoinOperateBegan);
        SearchTeamResultItem.OnJoinEnded.Remove(HandleJoinOperateEnded);
        _searchGeneration++;
    }

    public void OnSearchClicked()
    {
        string text = _inputField.Text.Trim();
        if (text.Length >= ShortestKeyWord)
            Search(text);
    }

    public void HandleInputFieldValueChanged(string value)
    {
        _searchGeneration++;
        if (string.IsNullOrWhiteSpace(value))
            _list.SetListView([]);
        else
            Search(value);
    }

    public void Search(string value)
    {
        _keyWord = value.Trim();
        int generation = ++_searchGeneration;
        if (TeamComponent.Instance is not { } teams)
            return;
        teams.SearchTeamList(_keyWord, Limit, found =>
        {
            if (generation == _searchGeneration && Object.IsActiveInScene)
                _list.SetListView(found);
        });
    }

    public void HandleJoinOperateBegan() => _loadingObject.Began();

    public void HandleJoinOperateEnded() => _loadingObject.End();
}
