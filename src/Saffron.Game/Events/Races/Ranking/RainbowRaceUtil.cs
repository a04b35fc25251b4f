using Saffron.Game.Elements.Bombs;
using Saffron.Game.Events.Missions;

namespace Saffron.Game.Events.Races.Ranking;

/// <summary>The rainbow race: 72-hour seasons from level 55, scored by the colour bombs that the player makes.</summary>
public sealed class RainbowRaceUtil : RankingRace, IEventLock
{
    private const int LevelAbove = 54;
    private const long SeasonSeconds = 72 * 60 * 60;

    public static RainbowRaceUtil instance { get => field.OrNull()!; private set; } = null!;

    public string eventName = "RainbowRace";

    /// <summary>What rises from a colour bomb as it is counted.</summary>
    public Sprite iconSprite = ItemID.rainbow.Icon();

    /// <summary>The colour bombs made on the level being played.</summary>
    public int collectedCountOnLevel;

    public static bool IsInitialized => instance.OrNull()?.IsTableReady == true;

    public static Signal onSessionStart { get; } = new();

    public static Signal onSessionComplete { get; } = new();

    public static bool IsLevelToUnlockThisFunction => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() > LevelAbove;

    public static bool IsLockThisFunction => instance.OrNull()?.CheckSavedDataValidate() != true;

    public override IReadOnlyList<RaceReward> rewards { get; } = RaceReward.Ladder(600, 350, 200, 2, 3);

    public override string KeySavedData => eventName + "_saved_data";

    public override string KeyTable => eventName + "_fake_table";

    public override long SessionLengthTime => SeasonSeconds;

    protected override bool IsOpen => IsLevelToUnlockThisFunction;

    protected override Signal SessionStartSignal => onSessionStart;

    protected override Signal SessionCompleteSignal => onSessionComplete;

    public static bool IsSessionPlaying(out int result) => SessionStateOf(instance, out result);

    public static void OnLevelStarted()
    {
        if (instance.OrNull() is { } race)
            race.collectedCountOnLevel = 0;
    }

    /// <summary>Counts a colour bomb made on the board, and shows the race's icon rising from it when an effect is to hand.</summary>
    public static void Process(ISlotContent content)
    {
        if (content is not NodeBomb || instance.OrNull() is not { } race)
            return;
        race.collectedCountOnLevel++;
        CollectElementEffect.RiseFrom(content.Object.Position, race.iconSprite);
    }

    protected override void Publish() => instance = this;

    protected override void YouWin() => Player.Instance.WinRainbowRace();
}
