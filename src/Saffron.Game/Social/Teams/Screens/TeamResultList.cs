using Saffron.Engine.UI.Scrolling;

namespace Saffron.Game.Social.Teams.Screens;

/// <summary>The rows of a list of teams, lent to its <see cref="RecyclingList"/>, and what they show.</summary>
public sealed class TeamResultList(RecyclingList list, SceneObject empty, TeamListWell well) : IRowSource
{
    private readonly Stack<SceneObject> _pool = new();
    private readonly SceneObject _itemTemplate = SearchTeamResultItem.Build();
    private readonly Label _emptyLine = empty.GetInChildren<Label>()!;

    public List<TeamData> Results { get; private set; } = [];

    public TeamData? HandleTeamDataRequest(int index) => index >= 0 && index < Results.Count ? Results[index] : null;

    /// <param name="emptyText">What the empty well says from now on; null keeps its words.</param>
    public void SetListView(List<TeamData> results, string? emptyText = null)
    {
        if (emptyText is not null)
            _emptyLine.Text = emptyText;
        Results = results;
        list.Source = this;
        list.Refill(results.Count);
        empty.SetActive(results.Count == 0);
        well.Fit();
    }

    public SceneObject GetObject(int index) => _pool.TryPop(out var row) ? row : _itemTemplate.CopyInert();

    public void ReturnObject(SceneObject row) => _pool.Push(row.SetActive(false));

    public void ProvideData(SceneObject row, int index)
    {
        if (row.IsActive)
            row.Require<SearchTeamResultItem>().ScrollCellIndex(index);
    }

    public static SceneObject Layout(string emptyText, out RecyclingList list, out SceneObject empty, out LoadingObject loading, out TeamListWell well)
    {
        var area = Box(0, 0,
            Column(LongList().As(out list), Box(0, 0, Hero(Icons.Team, TeamListWell.PictureSize)).Named("Spare").Stretch().Grow().As(out SceneObject spare))
                .Gap(TeamListWell.Gap).Fill(),
            Empty(emptyText).As(out empty),
            Spinner().As(out loading).Hidden()).Named("Teams").Stretch().Grow();
        area.With(well = new TeamListWell { list = list, spare = spare });
        return area;
    }

    /// <summary>What a list of teams shows while it has none.</summary>
    public static SceneObject Empty(string text) => EmptyList(Icons.Team, text);
}

/// <summary>
/// Keeps a list of teams' well as tall as its rows, up to the room it has, so that a few results do not stand at the top of an
/// empty well; the room left below shows the team picture. With no rows the well takes the whole room for what it says then.
/// </summary>
public sealed class TeamListWell : Component
{
    public const float PictureSize = 240, Gap = 24;

    // Below this the picture would crowd the rows.
    private const float LeastSpare = PictureSize * 1.3f + Gap;

    public RecyclingList list = null!;
    public SceneObject spare = null!;
    [NotCopied] private float fittedTo = -1;

    public void Fit()
    {
        var room = fittedTo = Object.Rect.Height;
        if (room <= 0)
            return;
        var well = list.Object.Parent!;
        if (list.Count == 0)
            well.Height(room);
        else
            list.FitRows(room);
        spare.SetActive(list.Count > 0 && room - well.Rect.Height >= LeastSpare);
    }

    // A window made taller or shorter gives the list a new room.
    protected override void OnLateUpdate()
    {
        if (Object.Rect.Height != fittedTo)
            Fit();
    }
}
