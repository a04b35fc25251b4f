/*
 * Fills the friends and players tabs of the rankings, and gives the team tab its base. Being
 * enabled puts a view's handler in the static LeaderboardItemPerson.OnRequestScoreData; from then
 * on rows call GetItemData with their index and draw the PersonRow they get. Show therefore
 * activates the view first, then gives the list its row count, and last sets the player's own row,
 * which does not fetch for itself. The data is taken from FirebaseSDKHelper at each call, not held
 * here.
 */
namespace Saffron.Game.Social.Leaderboards;

/// <summary>One tab's content of the rankings. Only the one shown is active, and so answers the rows.</summary>
public abstract class LeaderboardContentView : Component
{
    public Leaderboard.ContentName contentName;

    public virtual void Show() => Object.SetActive(true);

    public virtual void Hide() => Object.SetActive(false);

    /// <summary>Null for an index outside the list, as while it is being read again.</summary>
    public virtual PersonRow? GetItemData(int index) => null;

    /// <summary>1 + the index of the first row of the player; 0 when there is none.</summary>
    protected static int GetOrder(List<LeaderboardScoreData> rows, LeaderboardScoreData? data) =>
        data is null ? 0 : FirebaseSDKHelper.GetUserRanking(data.id, rows);

    /// <summary>
    /// Whether the list holds no one but the player, whose row stands at the foot already: one more over an empty well would look
    /// broken, so the list shows a friendly word instead.
    /// </summary>
    protected static bool OnlyMe(List<LeaderboardScoreData> rows) =>
        rows.Count == 0 || rows.Count == 1 && rows[0].id == FirebaseSDKHelper.MyLeaderboardScoreData?.id;

    /// <summary>
    /// The place is looked up by id, not taken as index + 1, so if an id stood twice both rows
    /// would show the first one's place: for the ids a, b, a, index 2 gives place 1.
    /// </summary>
    protected static PersonRow? RowOf(List<LeaderboardScoreData> rows, int index) =>
        index >= 0 && index < rows.Count ? new(GetOrder(rows, rows[index]), rows[index]) : null;

    /// <summary>
    /// Plain assignment, not +=, keeps a single answering view: the last one enabled.
    /// </summary>
    protected override void OnEnable() => LeaderboardItemPerson.OnRequestScoreData = HandleLeaderItemRequest;

    protected override void OnDisable()
    {
        // Delegates are equal when their target and method are, so a view disabled after another
        // has taken over leaves that one's handler in place.
        if (LeaderboardItemPerson.OnRequestScoreData == HandleLeaderItemRequest)
            LeaderboardItemPerson.OnRequestScoreData = null;
    }

    private PersonRow? HandleLeaderItemRequest(int index) => GetItemData(index);
}

/// <summary>The player among the friends of their social network who play.</summary>
public sealed class LeaderboardContentViewFriend : LeaderboardContentView
{
    private LeaderboardListInitialize leaderboardList = null!;
    private LeaderboardItemMe me = null!;
    private SceneObject alone = null!;

    public static SceneObject View() => Templates.Build<LeaderboardContentViewFriend>(view =>
    {
        view.contentName = Leaderboard.ContentName.Firends;
        return Column(
            Box(0, 0,
                LeaderboardListInitialize.List(LeaderboardItemPerson.Build(Accent.Cream), out view.leaderboardList).Fill(),
                EmptyList(Icons.Team, Phrase("leaderboard/friends-note")).At(0, -60).As(out view.alone)).Stretch().Grow(),
            LeaderboardItemMe.Build().As(out view.me)).Named("Friends").Fill().Hidden();
    });

    public override void Show()
    {
        // Enabling comes first, because the rows that the list shows ask through the handler
        // registered by it.
        base.Show();
        var rows = FirebaseSDKHelper.FriendsLeaderboardDatas;
        leaderboardList.Show(OnlyMe(rows) ? 0 : rows.Count);
        alone.SetActive(OnlyMe(rows));
        SetMe();
    }

    public void SetMe()
    {
        // Without score data the row keeps what it showed. A player who is not in the list gets
        // order 0, which RankPlace draws as a dash.
        if (FirebaseSDKHelper.MyLeaderboardScoreData is { } mine)
            me.Init(GetOrder(FirebaseSDKHelper.FriendsLeaderboardDatas, mine), mine);
    }

    public override PersonRow? GetItemData(int index) => RowOf(FirebaseSDKHelper.FriendsLeaderboardDatas, index);
}

/// <summary>The player among all players, or among those of their region.</summary>
public sealed class LeaderboardContentViewPlayer : LeaderboardContentView
{
    private LeaderboardListInitialize worldList = null!, regionList = null!;
    private LeaderboardItemMe me = null!;
    private SceneObject alone = null!;
    private TabMenu tabMenu = null!;
    /// <summary>
    /// Outlives a change of tab, so that coming back shows the list left last. Rows follows it, and
    /// so does the answer to each row.
    /// </summary>
    private bool _isWorld = true;

    private List<LeaderboardScoreData> Rows => _isWorld ? FirebaseSDKHelper.WorldLeaderboardDatas : FirebaseSDKHelper.RegionLeaderboardDatas;

    public static SceneObject View() => Templates.Build<LeaderboardContentViewPlayer>(view =>
    {
        view.contentName = Leaderboard.ContentName.Player;
        return Column(
            Tabs(null, Phrase("leaderboard/world"), Phrase("leaderboard/region")).As(out view.tabMenu),
            Box(0, 0,
                LeaderboardListInitialize.List(LeaderboardItemPerson.Build(Accent.Cream), out view.worldList).Named("World").Fill(),
                LeaderboardListInitialize.List(LeaderboardItemPerson.Build(Accent.Cream), out view.regionList).Named("Region").Fill().Hidden(),
                EmptyList(Icons.Trophy, Phrase("leaderboard/players-note")).At(0, -60).Hidden().As(out view.alone))
                .Named("Lists").Stretch().Grow(),
            LeaderboardItemMe.Build().As(out view.me)).Named("Players").Fill().Hidden();
    });

    public override void Show()
    {
        base.Show();
        tabMenu.SetActiveIndex(_isWorld ? 0 : 1);
        if (_isWorld)
            ShowWorld();
        else
            ShowRegion();
    }

    public void HandleTabMenuChanged(int index)
    {
        if (index == 0)
            ShowWorld();
        else if (index == 1)
            ShowRegion();
    }

    public void ShowWorld() => ShowList(world: true);

    public void ShowRegion() => ShowList(world: false);

    public void SetMe()
    {
        if (FirebaseSDKHelper.MyLeaderboardScoreData is { } mine)
            me.Init(GetOrder(Rows, mine), mine);
    }

    public override PersonRow? GetItemData(int index) => RowOf(Rows, index);

    protected override void OnEnable()
    {
        // The base call registers this view for the rows; without it neither list would get its
        // data from here.
        base.OnEnable();
        tabMenu.onTabChanged.Add(HandleTabMenuChanged);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        tabMenu.onTabChanged.Remove(HandleTabMenuChanged);
    }

    private void ShowList(bool world)
    {
        // Set first, since Rows reads it: the count, the note, the player's place and the answers
        // to the rows must all come from one list. If the region holds just the player, the list
        // is given 0 rows, the note appears and the row at the foot shows place 1.
        _isWorld = world;
        worldList.Object.SetActive(world);
        regionList.Object.SetActive(!world);
        (world ? worldList : regionList).Show(OnlyMe(Rows) ? 0 : Rows.Count);
        alone.SetActive(OnlyMe(Rows));
        SetMe();
    }
}
