using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.Events;
using Saffron.Game.Events.ChefGifts;
using Saffron.Game.Events.Races.Phases;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Home;
using Saffron.Game.Progression.Daily;
using Saffron.Game.Progression.Treasure;
using Saffron.Game.Progression.Wheel;
using Saffron.Game.Rules.Boosters;
using Saffron.Tools;
using Saffron.Tools.Gallery;

namespace Saffron.Game.Tests.Events.Races;

/// <summary>
/// A returning player's days of racing, played as a player would: levels are won on the real screen, the popups on the way home
/// are answered, and each new day is a new start of the game.
/// </summary>
public sealed class RaceDays : IDisposable
{
    /// <summary>A level won in a move or two.</summary>
    public static string Easy(int number) => LevelGallery.Sketch(number, moves: 10, asked: "R=1");

    /// <summary>A level whose only good move lines up five red chips, which makes a colour bomb and wins it.</summary>
    public static string ColourBomb(int number) => $"number {number}\nmoves 10\nstars 100 200 300\ncolors R G B Y\ngoal ColorCollection R=5\nmap\n"
        + "  B G B G B\n  R R Y R R\n  G B R B G";

    // An interstitial ad may follow a level; it is left with its Continue.
    private static readonly string[] Ways = ["OK", "Close", "NoThanks", "Continue"];

    public HeadlessGame Game { get; }

    /// <param name="start">Local time, which is UTC here.</param>
    public RaceDays(int cleared, string start)
    {
        Game = new ReturningPlayer(cleared).Start(new() { Now = At(start) });
        Player.Instance.SetUserName("Basil");
        Ready();
    }

    public static DateTimeOffset At(string time) => DateTimeOffset.Parse(time + "Z", CultureInfo.InvariantCulture);

    public void Dispose() => Game.Dispose();

    /// <summary>Puts these races in a season of their own that outlasts the test, so that the home page passes them by.</summary>
    public static void Hold(params RankingRace[] races)
    {
        foreach (var race in races)
        {
            race.NewSeason(joined: true);
            race.savedData.expireTime += 30 * TimeSpan.SecondsPerDay;
            race.SaveToLocal();
        }
    }

    /// <summary>Has these weekend races run and claimed already, in a window that outlasts the test.</summary>
    public static void Hold(params PhaseRaceActivity[] races)
    {
        foreach (var race in races)
        {
            race.SavedData = new()
            {
                expiredTimestamp = PhaseRaceActivity.CalculateExpiredTimestamp() + 30 * TimeSpan.SecondsPerDay,
                phaseList = [new() { hasClaimed = true }],
            };
            SavedRecord.Save(race.Name, race.SavedData);
        }
    }

    public static T Race<T>() where T : class => GameActivityContainer.GetActivity<T>()!;

    /// <summary>Closes the game and opens it again at <paramref name="time"/>, at the title, with the day's wheel and treasure already seen.</summary>
    public void NextDay(string time)
    {
        Game.Restart(At(time) - Game.Clock.GetUtcNow());
        Ready();
        LuckyWheelUtil.RecordDate();
        WeeklyTreasureUtil.RecordDate();
    }

    /// <summary>Passes the title to the home page.</summary>
    public RaceDays Enter()
    {
        Game.EnterHome();
        return this;
    }

    /// <summary>Wins a level from the home page and comes back to it, where the popups that follow the win are about to open.</summary>
    public RaceDays Win(string? sketch = null)
    {
        Settle();
        Game.WinLevelFromHome(sketch ?? Easy(41)).Run(1.5f);
        Answer("LevelClear/Continue");
        PassUntil(() => SessionInfo.current is null && MainScene.Instance is { Object.IsActiveInScene: true });
        return this;
    }

    /// <summary>Answers the popups on the way with OK, close or no thanks, and leaves a next level that opens by itself, until it has arrived.</summary>
    public void PassUntil(Func<bool> arrived)
    {
        for (var popup = 0; popup < 12 && !arrived(); popup++)
        {
            Assert.True(Game.TryUntil(() => arrived() || IsPickingBoosters || IsGifting || Ways.Any(Game.CanClick), 60),
                string.Join(" | ", Game.Texts) + " / " + string.Join(" ", Game.Clickable.Select(node => node.Name)));
            if (arrived())
                break;
            if (IsGifting)
            {
                if (new[] { "Claim", "Tap" }.FirstOrDefault(Game.CanClick) is { } way)
                    Game.Click(way);
            }
            else if (IsPickingBoosters)
                Game.Back();
            else
                Game.Click(Ways.First(Game.CanClick));
            Game.Run(1);
        }
        Assert.True(arrived(), string.Join(" | ", Game.Texts));
    }

    /// <summary>Opens the list of live events and taps a race's item in it.</summary>
    public void OpenFromEventsList(string item)
    {
        Settle();
        Game.Click("EventButton");
        Game.Until(() => Game.CanClick(item));
        Game.Click(item);
    }

    /// <summary>A popup that pays on its own button: a welcome back, or the chef's gift that a fifth win in a row brings.</summary>
    static bool IsGifting => World.Find<WelcomeBack>() is { IsClosing: false } || World.Find<ChefGiftRewardPopup>() is { Object.IsActiveInScene: true };

    /// <summary>Answers the popups until the home page's flow is over.</summary>
    public void Settle() => PassUntil(() => MainScene.Instance is { isFlowComplete: true } && !PopupManager.Instance!.GetPopup<BasePopup>(out _));

    /// <summary>Waits for <paramref name="button"/>, answering the popups before it, and clicks it.</summary>
    public void Answer(string button, Func<bool>? shown = null)
    {
        PassUntil(() => Game.CanClick(button) && shown?.Invoke() != false);
        Game.Click(button);
    }

    /// <summary>What the player holds of each item, read now.</summary>
    public static Dictionary<ItemID, long> Wallet() => Enum.GetValues<ItemID>().Distinct().ToDictionary(item => item, Player.Instance.GetItemAmount);

    /// <summary>What has come in since <paramref name="before"/>.</summary>
    public static Dictionary<ItemID, long> Gained(Dictionary<ItemID, long> before) =>
        Wallet().Where(entry => entry.Value != before[entry.Key]).ToDictionary(entry => entry.Key, entry => entry.Value - before[entry.Key]);

    /// <summary>Every text of the first <typeparamref name="T"/>, shown or scrolled away.</summary>
    public static List<string> TextsOf<T>() where T : Component =>
        [.. World.Find<T>()!.Object.SelfAndDescendants().SelectMany(node => node.GetAll<Label>()).Select(label => label.Text)];

    public static string Stored(string key) => KeyValueStore.GetString(key);

    private static bool IsPickingBoosters => World.Find<BoosterSelector>() is { IsClosing: false };

    private void Ready() => Game.Until(() => GameActivityContainer.IsInitialized && MagicRaceCore.IsInitialized && SundaeRaceUtil.IsInitialized
        && RainbowRaceUtil.IsInitialized);
}
