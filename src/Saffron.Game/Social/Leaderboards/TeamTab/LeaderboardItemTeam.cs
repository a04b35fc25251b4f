using Saffron.Game.Social.Teams;
using Saffron.Game.Social.Teams.Screens;

namespace Saffron.Game.Social.Leaderboards.TeamTab;

/// <param name="order">From 1.</param>
/// <param name="data">Null for a place that has no team.</param>
public sealed record TeamRow(int order, TeamData? data);

/// <summary>One team of a ranking: place, logo, name, members and score. A tap shows the button to its page for a while.</summary>
public sealed class LeaderboardItemTeam : Component, IScrollCell
{
    private const float InfoButtonSeconds = 2;
    private const float GoneAlpha = 0.5f;

    private RankPlace place = null!;
    private Image logoImage = null!;
    private Label teamNameText = null!, capacityText = null!, scoreText = null!;
    private TeamInfoButton teamInfoButton = null!;
    private SceneObject scoreFigure = null!;
    private UIGroup fade = null!;
    [NotCopied] private Routine? hiding;
    [NotCopied] private IDisposable[]? memberWatch;

    public int _index;
    [NotCopied] public TeamData? _teamData;

    /// <summary>The shown ranking's rows; null while none is shown. The last view to set it answers.</summary>
    public static Func<int, TeamRow?>? OnRequestScoreData { get; set; }

    public static SceneObject Build() => Templates.Build<LeaderboardItemTeam>(row =>
    {
        // The way to the team's page stands in the score's place, inside the row.
        var info = SecondaryButton(Phrase("team/info"), null).Small(200).Named("TeamInfo").With(new TeamInfoButton()).As(out row.teamInfoButton);
        info.Require<Button>().Clicked.Add(() =>
        {
            row.teamInfoButton.OnClicked();
            row.ShowInfo(false);
        });
        return Tappable(ListRow(Accent.Cream,
                RankPlace.Build().As(out row.place),
                TeamLogos.Framed(out row.logoImage, RankWidgets.AvatarSize),
                Column(RankWidgets.Name().As(out row.teamNameText), Caption("", TextSize.Small).Left().Stretch().As(out row.capacityText)).Gap(0).Grow(),
                RankWidgets.Figure(Art.Star, out row.scoreText, width: 170).As(out row.scoreFigure),
                info.Dock(Anchor.Right, -16, 0).Hidden()).With(new UIGroup()).As(out row.fade), row.OnClicked)
            .Named("Team");
    });

    public void ScrollCellIndex(int index)
    {
        _index = index;
        if (OnRequestScoreData?.Invoke(index) is not { data: { } team } row)
            return;
        _teamData = team;
        teamInfoButton.SetTeamId(team.id);
        Init(row.order, team.settings.name, team.settings.logo, TeamJoin.Capacity(team), team.score);
        ShowGone();
        Watch(team);
    }

    protected override void OnDisable() => Unwatch();

    private bool Gone => _teamData is { members.Count: 0 };

    // An open ranking keeps its order until it is read again, but a row's count follows the members who join or leave, and a
    // team whose last member has left fades and no longer leads to its page.
    private void Watch(TeamData team)
    {
        Unwatch();
        memberWatch = TeamJoin.FollowMembers(team, () =>
        {
            if (_teamData != team)
                return;
            capacityText.Text = TeamJoin.Capacity(team);
            ShowGone();
        });
    }

    private void Unwatch()
    {
        foreach (var watch in memberWatch ?? [])
            watch.Dispose();
        memberWatch = null;
    }

    private void ShowGone()
    {
        fade.Alpha = Gone ? GoneAlpha : 1;
        if (!Gone)
            return;
        capacityText.Text = Phrases.Get("team/gone_short");
        hiding?.Stop();
        ShowInfo(false);
    }

    public void Init(int order, string teamname, string teamlogo, string capacity, int score)
    {
        InitOrder(order);
        ApplyLogoImage(logoImage, teamlogo);
        teamNameText.Text = teamname;
        capacityText.Text = capacity;
        scoreText.Text = RankWidgets.Count(score);
        hiding?.Stop();
        ShowInfo(false);
    }

    private void ShowInfo(bool shown)
    {
        teamInfoButton.Object.SetActive(shown);
        scoreFigure.SetActive(!shown);
    }

    public void InitOrder(int order) => place.Show(order);

    /// <summary>Only the game's own logos are shown; any other address shows the plain team emblem.</summary>
    public static void ApplyLogoImage(Image logo, string path) => logo.Sprite = TeamLogos.Of(path);

    public void OnClicked()
    {
        if (Gone)
            return;
        ShowInfo(!teamInfoButton.Object.IsActive);
        hiding?.Stop();
        hiding = StartRoutine(WaitingToHideTeamInfoButton());
    }

    public IEnumerator WaitingToHideTeamInfoButton()
    {
        if (!teamInfoButton.Object.IsActive)
            yield break;
        yield return Wait.Seconds(InfoButtonSeconds);
        ShowInfo(false);
    }
}
