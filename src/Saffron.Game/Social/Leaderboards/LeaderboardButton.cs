using Saffron.Game.Home;

namespace Saffron.Game.Social.Leaderboards;

/// <summary>Opens the rankings from the home page, or the sign-in that they need.</summary>
public sealed class LeaderboardButton : IHomeWidget
{
    public HomePlace Place => HomePlace.RightOfPlay;

    public SceneObject Build(MainScene page) =>
        RailButton(Icons.Trophy, Accent.Blue, page.WhenFree(Click), Phrase("home/rankings")).Named(nameof(LeaderboardButton));

    private static void Click() => PopupManager.Instance?.ShowPopup(FirebaseSDKHelper.CheckAuthAndDatabaseStatus() ? "Leaderboard" : "LoginPopup");
}
