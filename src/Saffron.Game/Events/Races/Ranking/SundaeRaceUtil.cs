namespace Saffron.Game.Events.Races.Ranking;

/// <summary>The sundae race: weekend seasons that end on Sunday at midnight, from level 29, a point for each cleared level.</summary>
public sealed class SundaeRaceUtil : RankingRace, IEventLock
{
    private const int LevelAbove = 28;

    public static SundaeRaceUtil instance { get => field.OrNull()!; private set; } = null!;

    public string eventName = "SundaeRace";

    public static bool IsInitialized => instance.OrNull()?.IsTableReady == true;

    public static Signal onSessionStart { get; } = new();

    public static Signal onSessionComplete { get; } = new();

    public static bool IsLevelToUnlockThisFunction => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() > LevelAbove;

    public static bool IsTimeToUnlockThisFunction => WallClock.Now.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    public static bool IsLockThisFunction => instance.OrNull()?.CheckSavedDataValidate() != true;

    public override IReadOnlyList<RaceReward> rewards { get; } = RaceReward.Ladder(400, 250, 120, 1, 2);

    public override string KeySavedData => eventName + "_saved_data";

    public override string KeyTable => eventName + "_fake_table";

    /// <summary>Up to the last second of the coming Sunday, local time; a Sunday is its own last day.</summary>
    public override long SessionLengthTime
    {
        get
        {
            // Counted from the whole second, as the season's end is stored in whole seconds.
            var now = WallClock.Now;
            now = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
            var days = now.DayOfWeek == DayOfWeek.Sunday ? 1 : 8 - (int)now.DayOfWeek;
            return (long)(now.Date.AddDays(days).AddSeconds(-1) - now).TotalSeconds;
        }
    }

    // Its callers test both gates before they ask.
    protected override bool IsOpen => true;

    protected override Signal SessionStartSignal => onSessionStart;

    protected override Signal SessionCompleteSignal => onSessionComplete;

    public static bool IsSessionPlaying(out int result) => SessionStateOf(instance, out result);

    protected override void Publish() => instance = this;

    protected override void YouWin() => Player.Instance.WinSundaeRace();
}
