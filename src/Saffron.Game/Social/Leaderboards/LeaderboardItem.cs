namespace Saffron.Game.Social.Leaderboards;

/// <summary>A row of the players' rankings, which fetches its item from the view that is shown.</summary>
public abstract class LeaderboardItem : Component, IScrollCell
{
    protected int _index;

    /// <summary>Every row in view fetches its item again, as after a change of tab.</summary>
    public static Signal OnRefreshEvent { get; } = new();

    public static void Refresh() => OnRefreshEvent.Invoke();

    public virtual void HandleMenuChanged() => ScrollCellIndex(_index);

    public abstract void ScrollCellIndex(int index);
}

/// <summary>One place of a ranking of players: the place, the picture, the name, the level and the cook races won.</summary>
/// <param name="order">From 1.</param>
public sealed record PersonRow(int order, LeaderboardScoreData data);

public class LeaderboardItemPerson : LeaderboardItem
{
    private RankPlace place = null!;
    private Image profileImage = null!;
    private Label nameText = null!, scoreCounterText = null!, trophyCounterText = null!;

    public string avatarUrl = "";
    [NotCopied] private Sprite? standIn;

    /// <summary>The shown view's rows; null while none is shown. The last view to set it answers.</summary>
    public static Func<int, PersonRow?>? OnRequestScoreData { get; set; }

    public static SceneObject Build(Accent accent) => Build<LeaderboardItemPerson>(accent);

    protected static SceneObject Build<T>(Accent accent) where T : LeaderboardItemPerson, new() =>
        Templates.Build<T>(row => ListRow(accent,
            RankPlace.Build().As(out row.place),
            RankWidgets.Avatar(out row.profileImage),
            RankWidgets.Name().As(out row.nameText).Grow(),
            RankWidgets.Level(out row.scoreCounterText),
            RankWidgets.Figure(Icons.Trophy, out row.trophyCounterText, width: 140)).Named("Player"));

    public override void ScrollCellIndex(int index)
    {
        _index = index;
        if (OnRequestScoreData?.Invoke(index) is { } row)
            Init(row.order, row.data);
    }

    public void Init(int order, LeaderboardScoreData data)
    {
        standIn = ImageDownloader.StandInFor(data.id);
        Init(order, data.name, data.score, data.trophy, data.avatar);
    }

    public virtual void Init(int order, string username, int score, int trophy, string url)
    {
        place.Show(order);
        nameText.Text = username;
        scoreCounterText.Text = RankWidgets.Count(score);
        trophyCounterText.Text = RankWidgets.Count(trophy);
        Object.Name = RankWidgets.Number(order);
        SetProfileURL(url);
    }

    /// <summary>The chef stands in until the picture has come.</summary>
    public void SetProfileURL(string url)
    {
        avatarUrl = url;
        ImageDownloader.ShowOn(profileImage, url, standIn);
    }

    public void SetProfileTexture(Sprite picture) => profileImage.Sprite = picture;

    protected override void OnEnable()
    {
        ImageDownloader.OnDownloadSucceed.Add(HandleDownloadCompleted);
        OnRefreshEvent.Add(HandleMenuChanged);
    }

    protected override void OnDisable()
    {
        ImageDownloader.OnDownloadSucceed.Remove(HandleDownloadCompleted);
        OnRefreshEvent.Remove(HandleMenuChanged);
    }

    private void HandleDownloadCompleted(string url, Sprite picture)
    {
        if (url == avatarUrl)
            SetProfileTexture(picture);
    }
}

/// <summary>The player's own row under a list, which its view sets.</summary>
public sealed class LeaderboardItemMe : LeaderboardItemPerson
{
    public static SceneObject Build() => Build<LeaderboardItemMe>(Accent.Gold);

    public override void HandleMenuChanged() { }

    public override void ScrollCellIndex(int index) => _index = index;
}
