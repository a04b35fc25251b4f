using Saffron.Game.Social.Leaderboards;
using Saffron.Services;

namespace Saffron.Game.Social;

public sealed partial class FirebaseSDKHelper
{
    [NotRunning]
    public void LoadLeaderboards() { }

    [NotRunning]
    private static void ClearLeaderboards() { }

    [NotRunning]
    private void HandleLeaderboardScoreUpdate(LeaderboardScoreUpdateEvent update) { }

    /// <summary>One player's row from their record; null when they have none or it cannot be read.</summary>
    [NotRunning]
    public static async Task<LeaderboardScoreData?> GetUserScoreData(string userId)
    {
        if (await RecordOf(userId).Get().OrNull() is not { HasChildren: true } record)
            return null;
        var profile = FirebaseUserProfile.Read(record);
        return new(profile.name, userId, profile.level, profile.trophy, profile.avatar);
    }
}
