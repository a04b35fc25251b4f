/*
 * Stages the ends of a level, lost and won, by setting the state that leads there and then running
 * the game's own flow. `Shot` saves a player with the given coins and cleared levels, runs the
 * shot's step and waits for the moment to picture. `Lose`, `Open` and `Mission` each start from a
 * level entered with `EnterHopelessLevel`; the winning shots use `WinLevel`, and the star flight
 * needs only the home page.
 */
using Saffron.Game;
using Saffron.Game.Events.HappyHours;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Level;
using Saffron.Game.Level.Clear;
using Saffron.Game.Level.Clear.Tokens;
using Saffron.Game.Level.Lose.Offers;
using Saffron.Game.Level.Lose.Steps;
using Saffron.Game.Progression.Pass;

namespace Saffron.Tools.Gallery;

/// <summary>The states of a level's end that <see cref="LevelGallery"/> does not pass through.</summary>
public sealed class OutcomeGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Shot("lose-announcement", 0.7f, game => Lose(game, earlierFails: 0)),
        Shot("lose-starter-offer", 8.5f, game => Lose(game, earlierFails: 1)),
        Shot("lose-fourth-time", 3, game => Lose(game, earlierFails: 3)),
        Shot("lose-promotion", 2.7f, game => Lose(game, earlierFails: 1), coins: 120),
        Shot("lose-mission-catch", 1, game => Mission(game, PopupName.LevelFailStep2)),
        Shot("lose-mission-progress", 1, game => Mission(game, PopupName.LevelFailStep3)),
        Shot("lose-plain-continue", 1, game => Open(game, nameof(Continue2Moves5))),
        // As a win of level 50 opens it: the win is booked, so its package is on sale.
        Shot("milestone", 1.2f, game => Open(game, "Bundle/CongratulationLevelComplete", level: 50), cleared: 50),
        Shot("tokens", 1.1f, game =>
        {
            game.EnterHopelessLevel();
            // Each token as it shows while its feature runs, with the time that it has left.
            var now = TimeExtension.UTCNowUnixTimeSecond;
            // Two days and five hours from now, the time left that the pass and the races will
            // show.
            var end = now + 2 * 86400 + 5 * 3600;
            // A saved record is kept and only its end moved; one is made only where there is none.
            // A feature without a `Main` is passed over.
            if (ChefPassUtil.Main is { } pass)
                (pass.savedData ??= new(1, end)).expireTime = end;
            // A minute short of two hours: 7,140 seconds.
            if (HappyHourUtil.Main is { } happyHour)
                (happyHour.savedData ??= new()).expireTime = now + 2 * 3600 - 60;
            // `OrNull` and `?.` let a race that does not exist drop out, while the others still
            // get their end time.
            foreach (var race in (RankingRace?[])[MagicRaceCore.main.OrNull(), RainbowRaceUtil.instance.OrNull(), SundaeRaceUtil.instance.OrNull()])
                race?.savedData.expireTime = end;
            // Booked before `Began`, and with a test that answers yes to whatever it is asked, so
            // the test holds nothing back.
            CollectEventsOnClear.Book(SessionInfo.current!.level, _ => true);
            CollectEventsOnClear.Began();
        }),
        // A win while Double Coins runs: the coins doubled, and marked so.
        Shot("clear-doubled", 3, game =>
        {
            // Added before the win, so that the ten minutes are already running when the coins are
            // paid.
            Saffron.Game.Progression.Coins.TimeLimitedCoinBouns.AddLimitedCoinX2Time(600);
            game.WinLevel();
        }),
        Shot("collecting", 0.5f, game =>
        {
            // The clear popup has two seconds to come up before its button is clicked; the half
            // second of `wait` then catches the collecting midway.
            game.WinLevel().Run(2);
            game.Click("LevelClear/Continue");
        }),
        Shot("star-flight", 0.9f, game =>
        {
            game.EnterHome().SettleHome();
            CollectionStars.Show();
        }),
    ];

    static GalleryEntry Shot(string shot, float wait, Action<HeadlessGame> act, int coins = 2480, int cleared = 11) => new($"outcome/{shot}", game =>
    {
        act(game);
        game.Run(wait);
    })
    { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared) { Coins = coins }.Save } };

    /// <summary>
    /// Plays out a loss that follows `earlierFails` others. The count is set once the level is open
    /// and before the moves run out, so the losing flow finds it there: 3 earlier fails make this
    /// loss the fourth.
    /// </summary>
    static void Lose(HeadlessGame game, int earlierFails)
    {
        game.EnterHopelessLevel();
        GameController.Instance.ProgressSession.noMovesCount = earlierFails;
        game.RunOutOfMoves();
    }

    static void Open(HeadlessGame game, string popup, int level = 12)
    {
        game.EnterHopelessLevel(level);
        PopupManager.Instance!.ShowPopup(popup);
    }

    /// <summary>
    /// Opens the promotion popup first and then the inner step, which must be a
    /// `MissionContinueStep`, and hands it a made-up mission: 24 caught now, 130 of 200 collected.
    /// </summary>
    static void Mission(HeadlessGame game, PopupName step)
    {
        Open(game, PromotionInLose.Template);
        ((MissionContinueStep)PopupManager.Instance!.ShowInternalPopup(step)!).Tell("chips/tomato", "Tomatoes", caught: 24, collected: 130, required: 200);
    }
}
