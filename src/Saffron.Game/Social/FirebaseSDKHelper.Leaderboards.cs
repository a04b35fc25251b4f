namespace Saffron.Game.Social;

public sealed partial class FirebaseSDKHelper
{
    [NotRunning]
    public void LoadLeaderboards() { }

    [NotRunning]
    private static void ClearLeaderboards() { }

    [NotRunning]
    private void HandleLeaderboardScoreUpdate(LeaderboardScoreUpdateEvent update) { }
}
