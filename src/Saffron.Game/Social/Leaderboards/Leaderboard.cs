/*
 * Builds the rankings popup and decides which of its three content views is active. Opening it
 * switches the views off, may start a read of the lists, and runs a routine that keeps the spinner
 * up until AllLoaded holds or the deadline passes; the view of the selected tab is then shown.
 * Later tab changes come through HandleTabMenuChanged. Rows are refreshed after ShowView, since
 * enabling a view of players makes it the one that rows ask.
 */
using Saffron.Game.Social.Leaderboards.TeamTab;

namespace Saffron.Game.Social.Leaderboards;

/// <summary>
/// The rankings: the player among their friends, among all players or their region's, and their team. It waits until the three
/// lists have been read, found or not, and never longer than its patience.
/// </summary>
[PopupTemplate("Leaderboard")]
public sealed class Leaderboard : Popup
{
    /// <summary>The tabs, in their order.</summary>
    public enum ContentName { Firends, Player, Team }

    private const float ContentHeight = 1180, PatienceSeconds = 10;

    private TabMenu tabMenu = null!;
    private SceneObject loading = null!;
    [NotCopied] private Routine? waiting;

    public static bool AllLoaded => FirebaseSDKHelper.UserProfile is not null && FirebaseSDKHelper.IsFriendsLeaderboardCompleted
        && FirebaseSDKHelper.IsWorldLeaderboardCompleted && FirebaseSDKHelper.IsRegionLeaderboardCompleted;

    public void HandleTabMenuChanged(int index)
    {
        if (index is >= 0 and <= (int)ContentName.Team)
            ShowView((ContentName)index);
        // An index outside the three tabs changes no view but still refreshes the rows.
        LeaderboardItem.Refresh();
    }

    public void ShowView(ContentName name)
    {
        // The old view goes first, so that it has let go of the rows before the new one registers
        // for them.
        foreach (var view in Views())
        {
            if (view.contentName != name && view.Object.IsActive)
                view.Hide();
        }
        foreach (var view in Views())
        {
            if (view.contentName == name)
                view.Show();
        }
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("leaderboard/title"), BtnCloseClicked, Accent.Blue,
                Tabs(null, Phrase("leaderboard/friends"), Phrase("leaderboard/players"), Phrase("leaderboard/team")).As(out tabMenu),
                Box(0, ContentHeight,
                    LeaderboardContentViewFriend.View(),
                    LeaderboardContentViewPlayer.View(),
                    LeaderboardContentViewTeam.View(),
                    Spinner(160).As(out loading)).Named("Views").Stretch())
            .Wide().OnCard(Picture(Icons.Trophy, 120).At(Anchor.TopLeft, 100, -58).Swaying());

    protected override void OnShow()
    {
        tabMenu.onTabChanged.Add(HandleTabMenuChanged);
        tabMenu.SetActiveIndex((int)ContentName.Firends);
        // Undoes any view that selecting the tab may have shown, so that the spinner stands alone
        // until the wait ends or the player picks a tab.
        foreach (var view in Views())
            view.Object.SetActive(false);
        if (FirebaseSDKHelper.MyLeaderboardScoreData is not null)
            FirebaseSDKHelper.ReadLeaderboards();
        waiting = StartRoutine(WaitingLeaderboardDataAllLoaded());
    }

    protected override void OnRelease()
    {
        tabMenu.onTabChanged.Remove(HandleTabMenuChanged);
        // Otherwise the wait could go on to show views of a popup already released.
        waiting?.Stop();
    }

    // A tab that the player chose meanwhile is kept.
    private IEnumerator WaitingLeaderboardDataAllLoaded()
    {
        loading.SetActive(true);
        // Opened at time 50, the wait ends once AllLoaded holds, or at the first check after 60.
        var deadline = Time.Now + PatienceSeconds;
        yield return Wait.Until(() => AllLoaded || Time.Now > deadline);
        loading.SetActive(false);
        if (!AllLoaded)
            Log.Info("The rankings are shown before every list has come.");
        ShowView((ContentName)tabMenu.ActiveIndex);
        LeaderboardItem.Refresh();
    }

    private IEnumerable<LeaderboardContentView> Views() => Object.GetAllInChildren<LeaderboardContentView>(includeInactive: true);
}
