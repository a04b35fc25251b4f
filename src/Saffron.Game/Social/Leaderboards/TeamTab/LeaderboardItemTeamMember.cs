/*
 * Fills one row of a team's member list from the function that the shown page has put into the
 * static OnRequestScoreData. ScrollCellIndex asks that function for the row at an index and passes
 * its values to Init, which sets the labels and ends with the picture's address. The picture may
 * come later: while enabled, the row listens to ImageDownloader and takes a finished download
 * whose address is its own.
 */
using Saffron.Game.Social.Teams;

namespace Saffron.Game.Social.Leaderboards.TeamTab;

/// <param name="order">From 1.</param>
/// <param name="role"><see cref="TeamMemberData.Leader"/> or <see cref="TeamMemberData.Member"/>.</param>
public sealed record MemberRow(int order, LeaderboardScoreData data, int role);

/// <summary>One member of a team's list: as a player's row, with the leader marked above their name.</summary>
public sealed class LeaderboardItemTeamMember : Component, IScrollCell
{
    private RankPlace place = null!;
    private Image profileImage = null!;
    private Label nameText = null!, scoreCounterText = null!, trophyCounterText = null!;
    private SceneObject leader = null!;

    public int _index;
    public string avatarUrl = "";
    [NotCopied] private Sprite? standIn;

    /// <summary>The shown team's members; null while none is shown. The last page to set it answers.</summary>
    public static Func<int, MemberRow?>? OnRequestScoreData { get; set; }

    public static SceneObject Build() => Templates.Build<LeaderboardItemTeamMember>(row => ListRow(Accent.Cream,
            RankPlace.Build().As(out row.place),
            RankWidgets.Avatar(out row.profileImage),
            Column(Caption(Phrase("team/leader"), TextSize.Small).Inked(Palette.Success).Left().Stretch().As(out row.leader),
                RankWidgets.Name().As(out row.nameText)).Gap(0).Grow(),
            RankWidgets.Level(out row.scoreCounterText),
            RankWidgets.Figure(Icons.Trophy, out row.trophyCounterText, width: 140))
        .Named("Member"));

    public void ScrollCellIndex(int index)
    {
        _index = index;
        // With no source, or no row for this index, the cell keeps its earlier texts and picture,
        // though _index has already changed.
        if (OnRequestScoreData?.Invoke(index) is not { } row)
            return;
        // Must be set before Init, which ends in SetProfileURL and there hands this sprite to
        // ShowOn.
        standIn = ImageDownloader.StandInFor(row.data.id);
        Init(row.order, row.data.name, row.data.score, row.data.trophy, row.data.avatar, row.role);
    }

    public void Init(int order, string username, int score, int trophy, string url, int role)
    {
        InitOrder(order);
        leader.SetActive(role == TeamMemberData.Leader);
        nameText.Text = username;
        scoreCounterText.Text = RankWidgets.Count(score);
        trophyCounterText.Text = RankWidgets.Count(trophy);
        Object.Name = RankWidgets.Number(order);
        SetProfileURL(url);
    }

    public void InitOrder(int order) => place.Show(order);

    public void SetProfileURL(string url)
    {
        // Kept so that a download finishing later can be matched to the member the row shows by
        // then.
        avatarUrl = url;
        ImageDownloader.ShowOn(profileImage, url, standIn);
    }

    public void SetProfileTexture(Sprite picture) => profileImage.Sprite = picture;

    protected override void OnEnable() => ImageDownloader.OnDownloadSucceed.Add(HandleDownloadCompleted);

    protected override void OnDisable() => ImageDownloader.OnDownloadSucceed.Remove(HandleDownloadCompleted);

    private void HandleDownloadCompleted(string url, Sprite picture)
    {
        // The event carries the downloads of other rows too, and a row may have moved on to
        // another member since it asked, so a different address is ignored.
        if (url == avatarUrl)
            SetProfileTexture(picture);
    }
}
