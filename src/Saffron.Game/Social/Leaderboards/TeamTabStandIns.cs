/*
 * Builds the team tab and decides which of its views is seen. Enabling the tab, joining a team or
 * leaving one runs Initialize, which restarts the Loading routine. Loading hides the views, waits
 * a limited time for the team's data, and then picks the member's menu with the chat or the other
 * menu with join, search and create. Both menus and Loading go through ShowView, which leaves
 * active the views whose viewName matches. The member row at the end is filled separately, from
 * string-keyed tables.
 */
using System.Collections;
using Saffron.Game.Social.Teams;
using Saffron.Game.Social.Teams.Screens;
using Saffron.Services;

namespace Saffron.Game.Social.Leaderboards;

// Stand-ins for the rankings screen, which brings the real ones: only its team tab, with the views of a player without a team
// and the chat of a member.

/// <summary>The views of the team tab.</summary>
public enum TeamChildViewName
{
    /// <summary>
    /// The numbers of Create, Search and Join are used in arithmetic by HandleTabMenu2Changed, so
    /// they must stay 0, 1 and 2.
    /// </summary>
    Create = 0,
    Search = 1,
    Join = 2,
    World = 3,
    Region = 4,
    Chat = 5,
}

/// <summary>One view of the team tab.</summary>
public abstract class TeamChildView : Component
{
    /// <summary>
    /// ShowView finds a view by this value, so it has to be set while the view is built.
    /// </summary>
    public TeamChildViewName viewName;
}

/// <summary>The rankings screen, with its team tab alone.</summary>
[NotRunning]
[PopupTemplate("Leaderboard")]
public sealed class LeaderboardPopup : Popup
{
    protected override SceneObject Layout() =>
        FullPage(Phrase("team/title"), BtnCloseClicked, Accent.Teal, null, LeaderboardContentViewTeam.Build().Grow());
}

/// <summary>The team tab: join, search and create for a player without a team, the chat for a member.</summary>
[NotRunning]
public sealed class LeaderboardContentViewTeam : Component
{
    private TabMenu _tabMenu1 = null!, _tabMenu2 = null!;
    private LoadingObject _loadingObject = null!;
    private readonly List<TeamChildView> _childViews = [];
    /// <summary>
    /// Blank while the player has no team or its id is not known yet.
    /// </summary>
    [NotCopied] private string _teamId = "";

    public static LeaderboardContentViewTeam? Instance { get => field.OrNull(); private set; }

    public static SceneObject Build() => Templates.Build<LeaderboardContentViewTeam>(tab => tab.Layout());

    private SceneObject Layout()
    {
        // The order here is free, since views are found by viewName and not by position; each one
        // must carry a TeamChildView, which Require looks up.
        SceneObject[] views = [JoinTeamView.Build(), SearchTeamView.Build(), CreateTeamView.Build(), ChatView.Build()];
        foreach (var view in views)
            _childViews.Add(view.Require<TeamChildView>());
        return Column(
                Tabs(HandleTabMenu1Changed, Phrase("team/tab_chat")).As(out _tabMenu1),
                Tabs(HandleTabMenu2Changed, Phrase("team/tab_join"), Phrase("team/tab_search"), Phrase("team/tab_create")).As(out _tabMenu2),
                Box(0, 0, [.. views.Select(view => view.Fill().Hidden()), Spinner().As(out _loadingObject)]).Named("Views").Stretch().Grow())
            .Named("TeamTab").Gap(24).Stretch().Grow();
    }

    protected override void OnEnable()
    {
        Instance = this;
        // Joining or leaving changes which menu applies, so both events run the whole choice again
        // while the tab is enabled.
        TeamComponent.OnTeamAdded.Add(Initialize);
        TeamComponent.OnTeamLeaved.Add(Initialize);
        Initialize();
    }

    protected override void OnDisable()
    {
        TeamComponent.OnTeamAdded.Remove(Initialize);
        TeamComponent.OnTeamLeaved.Remove(Initialize);
    }

    public void Initialize()
    {
        // A Loading that still waits for the team would otherwise go on beside the new one and
        // could switch the view after it.
        StopAllRoutines();
        StartRoutine(Loading());
    }

    public IEnumerator Loading()
    {
        _loadingObject.Began();
        _teamId = "";
        foreach (var view in _childViews)
            view.Object.SetActive(false);
        if (Player.Instance.IsJoinedTeam())
        {
            float waited = 0;
            // Checked once a frame. The wait ends when the data has come, when the player is no
            // longer in a team, or when the waited time reaches PatienceSeconds, so a team that
            // never loads cannot hold the tab.
            while (Player.Instance.WaitingTeamData() && Player.Instance.IsJoinedTeam() && waited < TeamJoin.PatienceSeconds)
            {
                waited += Time.Delta;
                yield return null;
            }
            Player.Instance.GetTeamId(out _teamId);
        }
        // The id decides, not IsJoinedTeam: if the wait ran out and the id is still blank, the
        // player gets the join view until Initialize runs again.
        bool member = !string.IsNullOrWhiteSpace(_teamId);
        _tabMenu1.Object.SetActive(member);
        _tabMenu2.Object.SetActive(!member);
        (member ? _tabMenu1 : _tabMenu2).SetActiveIndex(0);
        // Shown explicitly, so the view does not depend on SetActiveIndex reporting a change. It
        // agrees with tab 0 of either menu: Chat for a member, Join otherwise.
        ShowView(member ? TeamChildViewName.Chat : TeamChildViewName.Join);
        _loadingObject.End();
    }

    /// <summary>
    /// This menu has a single tab, so the index carries no choice.
    /// </summary>
    public void HandleTabMenu1Changed(int index) => ShowView(TeamChildViewName.Chat);

    /// <summary>
    /// The tabs run opposite to the enum: tab 0 gives 2 (Join), tab 1 gives 1 (Search) and tab 2
    /// gives 0 (Create). A new tab or another tab order needs a new mapping, as index 3 would give
    /// -1, which matches no view.
    /// </summary>
    public void HandleTabMenu2Changed(int index) => ShowView((TeamChildViewName)(2 - index));

    public void ShowView(TeamChildViewName name)
    {
        // A name that no built view has, such as World or Region here, hides them all.
        foreach (var view in _childViews)
            view.Object.SetActive(view.viewName == name);
    }

    public static void OpenAlert(string message) => AlertPopup.Open(message);
}

/// <summary>A member on a team's page: the place, the name (with the leader's mark) and the level.</summary>
[NotRunning]
public sealed class LeaderboardItemTeamMember : Component
{
    private Label orderText = null!, nameText = null!, scoreCounterText = null!;
    private SceneObject leaderMark = null!;

    public static Func<int, Dictionary<string, object>>? OnRequestScoreData { get; set; }

    public static SceneObject Build() => Templates.Build<LeaderboardItemTeamMember>(row => row.Layout());

    private SceneObject Layout() =>
        ListRow(
            Box(96, 96, Outlined("", TextSize.Medium).As(out orderText)).On(Slabs.Matte(Accent.Blue)),
            Picture(Icons.User, 88),
            Column(Caption(Phrases.Get("team/leader"), TextSize.Small).Left().Inked(Palette.Success).As(out leaderMark).Stretch(),
                PlayerName().As(out nameText)).Gap(0).Grow(),
            Caption("", TextSize.Medium).As(out scoreCounterText));

    public void ScrollCellIndex(int index)
    {
        // A missing source, a null table or a "data" entry of another type leaves the row as it
        // was.
        if (OnRequestScoreData?.Invoke(index) is not { } table || table.GetValueOrDefault("data") is not LeaderboardScoreData data)
            return;
        // A missing order falls back to the position, so index 0 shows place 1, and a missing role
        // counts as a plain member. The casts match a boxed int alone: a number stored as long
        // also takes the fallback.
        Init(table.GetValueOrDefault("order") as int? ?? index + 1, data.name, data.score, data.trophy, data.avatar,
            table.GetValueOrDefault("role") as int? ?? TeamMemberData.Member);
    }

    public void Init(int order, string username, int score, int trophy, string url, int role)
    {
        orderText.Text = order.ToString(System.Globalization.CultureInfo.InvariantCulture);
        nameText.Text = string.IsNullOrWhiteSpace(username) ? Phrases.Get("team/someone") : username;
        scoreCounterText.Text = Phrases.Format("team/level_format", score);
        leaderMark.SetActive(role == TeamMemberData.Leader);
    }
}
