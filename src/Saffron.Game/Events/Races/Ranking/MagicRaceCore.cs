/*
 * Runs the cook race on top of RankingRace, supplying the level gate, season length, prizes,
 * storage keys and signals, while the base class keeps the season and its opponents. The base
 * start-up calls Publish, which puts the instance into main; the static queries reach the race
 * through it and answer false while there is none.
 */
using Saffron.Game.Home;

namespace Saffron.Game.Events.Races.Ranking;

/// <summary>The cook race: 48-hour seasons from level 28, a point for each cleared level, and a trophy for a place on the podium.</summary>
public sealed class MagicRaceCore : RankingRace
{
    public const int MinAvailableLevel = 28;
    private const long SeasonSeconds = 48 * 60 * 60;

    public static MagicRaceCore main { get => field.OrNull()!; private set; } = null!;

    /// <summary>
    /// main is published before the opponents are loaded or generated, so a non-null main alone
    /// does not mean the table is ready.
    /// </summary>
    public static bool IsInitialized => main.OrNull()?.IsTableReady == true;

    public static Signal onSessionStart { get; } = new();

    public static Signal onSessionComplete { get; } = new();

    /// <summary>
    /// Order matters: rank 2 takes the second entry, 300 coins, while rank 7 finds the two gloves
    /// and rank 40 the two line bombs.
    /// </summary>
    public override IReadOnlyList<RaceReward> rewards { get; } = RaceReward.Ladder(500, 300, 150, 2, 2);

    public const string SavedDataKey = "magic_race_saved_data";

    public override string KeySavedData => SavedDataKey;

    public override string KeyTable => "magic_race_fake_table";

    public override long SessionLengthTime => SeasonSeconds;

    protected override bool IsOpen => CanSession();

    protected override Signal SessionStartSignal => onSessionStart;

    protected override Signal SessionCompleteSignal => onSessionComplete;

    public static bool CanSession() => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() >= MinAvailableLevel;

    public static bool IsSavedDataValid() => main.OrNull()?.CheckSavedDataValidate() == true;

    public static bool IsSessionPlaying(out int result) => SessionStateOf(main, out result);

    /// <summary>For the developer panel: a season that ends now, with or without points, wound up at once.</summary>
    public static void TestExpire()
    {
        if (main.OrNull() is not { } race)
            return;
        race.NewSeason();
        if (Dice.Rules.Range(0, 2) == 1)
            race.savedData.Record(1, Dice.Rules.Range(0, 100));
        // Set before the save so that the stored season has ended too.
        race.savedData.expireTime = TimeExtension.UTCNowUnixTimeSecond;
        race.SaveToLocal();
        MainScene.Instance?.GetFlow().ExpireCookRaceFlow().Forget();
    }

    protected override void Publish() => main = this;

    protected override void YouWin() => EventBus.Raise(new LeaderboardScoreUpdateEvent("trophy", Player.Instance.WinCookRace()));
}
