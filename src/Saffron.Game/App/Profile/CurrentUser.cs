using Saffron.Game.Progression.Wheel;

namespace Saffron.Game.App.Profile;

[NotRunning]
public class CurrentUser
{
    public static CurrentUser? main { get; set; }

    public int this[ItemID item] => 0;

    public int level => 1;

    public DailySpinTask dailySpin { get; } = new();

    public RewardedSpinTask rewardedSpin { get; } = new();

    public int GetScore(int levelNumber) => 0;

    public int sessionCount;

    public void UpdateLevelStatistic(int level, Action<LevelStatistic> action) { }

    public void Save() { }

    public sealed class LevelStatistic
    {
        public int bestScore, totalCount, successedCount, failedCount, escapedCount;
    }
}
