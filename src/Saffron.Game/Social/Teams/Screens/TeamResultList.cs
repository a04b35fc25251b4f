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
