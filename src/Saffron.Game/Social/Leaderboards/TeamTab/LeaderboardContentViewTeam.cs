/*
 * Chooses between two sets of child views by whether the player's team id can be had. Show and the
 * signals for a team joined or left lead to Initialize, which restarts the Loading routine; this
 * blanks the tab, waits for the team, then picks one of two tab bars and opens its starting view.
 * After that the bars' handlers turn a tab index into a TeamChildViewName for ShowView. Initialize
 * and Hide stop the last run, so that two never write _teamId or switch views at once.
 */
using Saffron.Game.Social.Teams;
using Saffron.Game.Social.Teams.Screens;

namespace Saffron.Game.Social.Leaderboards.TeamTab;

/// <summary>
/// The rankings' team tab: for a player without a team the join, search and create views, for a member the world and region
/// team rankings and the chat. It reloads whenever the player joins or leaves.
/// </summary>
public sealed class LeaderboardContentViewTeam : LeaderboardContentView
{
    /// <summary>How long the player's team may take to arrive before the tab gives up on it.</summary>
    private const float PatienceSeconds = 10;

    private TabMenu _tabMenu1 = null!, _tabMenu2 = null!;
    private LoadingObject _loadingObject = null!;
    [NotCopied] private Routine? loading;

    public string _teamId = "";

    /// <summary>The team tab last shown.</summary>
    public static LeaderboardContentViewTeam? Instance { get => field.OrNull(); private set; }

    public static SceneObject View() => Templates.Build<LeaderboardContentViewTeam>(view =>
    {
        view.contentName = Leaderboard.ContentName.Team;
        return Column(
            Box(0, 116,
                Tabs(null, Phrase("team/world"), Phrase("team/region"), Phrase("team/chat")).Named("MemberTabs").As(out view._tabMenu1).Fill(),
                Tabs(null, Phrase("team/join"), Phrase("team/search"), Phrase("team/create")).Named("NewcomerTabs").As(out view._tabMenu2).Fill())
                .Named("Bars").Stretch(),
            Box(0, 0,
                TeamRankingView.View(TeamChildViewName.World),
                TeamRankingView.View(TeamChildViewName.Region),
                ChatView.Build().Fill().Hidden(),
                JoinTeamView.Build().Fill().Hidden(),
                SearchTeamView.Build().Fill().Hidden(),
                CreateTeamView.Build().Fill().Hidden(),
                Spinner(160).As(out view._loadingObject)).Named("Children").Stretch().Grow()).Named("Team").Fill().Hidden();
    });

    public override void Show()
    {
        base.Show();
        Instance = this;
        Initialize();
    }

    public override void Hide()
    {
        // A run left waiting could otherwise open views or an alert after the tab is hidden.
        loading?.Stop();
        base.Hide();
    }

    /// <summary>Finds the player's team again and shows the views that go with it.</summary>
    public void Initialize()
    {
        loading?.Stop();
        if (Object.IsActiveInScene)
            loading = StartRoutine(Loading());
    }

    public IEnumerator Loading()
    {
        _loadingObject.Began();
        _teamId = "";
        ShowView(null);
        if (Player.Instance.IsJoinedTeam())
        {
            var deadline = Time.Now + PatienceSeconds;
            // Three ways out: the data has come, the player has left the team meanwhile, or the 10
            // seconds have passed.
            yield return Wait.Until(() => !Player.Instance.WaitingTeamData() || !Player.Instance.IsJoinedTeam() || Time.Now > deadline);
            Player.Instance.GetTeamId(out _teamId);
            // Membership is asked again, because a player who left during the wait needs no alert.
            // A member whose id is still blank gets it, and then the newcomers' bar.
            if (string.IsNullOrWhiteSpace(_teamId) && Player.Instance.IsJoinedTeam())
                OpenAlert(Phrases.Get("team/not-found"));
        }
        bool member = !string.IsNullOrWhiteSpace(_teamId);
        _tabMenu1.Object.SetActive(member);
        _tabMenu2.Object.SetActive(!member);
        if (member)
        {
            _tabMenu1.SetActiveIndex(2);
            ShowView(TeamChildViewName.Chat);
        }
        else
        {
            _tabMenu2.SetActiveIndex(0);
            ShowView(TeamChildViewName.Join);
        }
        _loadingObject.End();
    }

    public void HandleTabMenu1Changed(int index)
    {
        // Tabs 0, 1, 2 become the values 3, 4, 5, so the enum's order must follow this bar;
        // Loading pairs tab 2 with Chat.
        if (index is >= 0 and <= 2)
            ShowView((TeamChildViewName)(index + 3));
    }

    public void HandleTabMenu2Changed(int index)
    {
        // This bar runs backwards through the enum: tabs 0, 1, 2 become 2, 1, 0. Loading pairs tab
        // 0 with Join.
        if (index is >= 0 and <= 2)
            ShowView((TeamChildViewName)(2 - index));
    }

    /// <param name="name">Null switches every child view off.</param>
    public void ShowView(TeamChildViewName? name)
    {
        // One pass in child order, so the new view may be switched on before the old one is off.
        foreach (var child in Object.GetAllInChildren<TeamChildView>(includeInactive: true))
        {
            if (child.viewName == name)
                child.Object.SetActive(true);
            else if (child.Object.IsActive)
                child.Object.SetActive(false);
        }
    }

    public static void OpenAlert(string message) => AlertPopup.Open(message);

    protected override void OnEnable()
    {
        // The base is not called, so this tab does not register to answer players' rows. The team
        // signals are heard only while it is enabled; a change made while it is hidden is picked
        // up by the next Show.
        _tabMenu1.onTabChanged.Add(HandleTabMenu1Changed);
        _tabMenu2.onTabChanged.Add(HandleTabMenu2Changed);
        TeamComponent.OnTeamAdded.Add(Initialize);
        TeamComponent.OnTeamLeaved.Add(Initialize);
    }

    protected override void OnDisable()
    {
        _tabMenu1.onTabChanged.Remove(HandleTabMenu1Changed);
        _tabMenu2.onTabChanged.Remove(HandleTabMenu2Changed);
        TeamComponent.OnTeamAdded.Remove(Initialize);
        TeamComponent.OnTeamLeaved.Remove(Initialize);
    }
}
