/*
 * Holds the check-in calendar read from its content table; the popup takes the seventh day at
 * index 6, so at least seven days must be listed, in order.
 */
using Saffron.Engine.Assets;
using Saffron.Engine.Storage;

namespace Saffron.Game.Progression.Daily;

/// <summary>The seven days of the check-in, from <c>content/tables/daily-rewards.json</c>.</summary>
public sealed class DailyRewardTable
{
    public const string TablePath = "tables/daily-rewards.json";

    public List<Day> days = [];

    public static DailyRewardTable Load() => ContentFiles.ReadTable<DailyRewardTable>(TablePath);

    public sealed class Day
    {
        public int day;
        public List<TableReward> rewards = [];
    }
}
