/*
 * Checks what a won level pays, what is shown while it pays, and the screens that follow. Most
 * cases compare two sides of the same sum: Wallet reads the player's balance, Counters the text on
 * the screen, which may lag behind while coins and stars are in flight. The token cases skip the
 * win and drive CollectEventsOnClear directly, where Book settles the shares and Began starts the
 * scene that shows them, in that order. The others cover the question and thanks over the clear
 * popup, the milestone offer and the star scene.
 */
using Saffron.Game.App.Settings;
using Saffron.Game.App.StandIns;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Home;
using Saffron.Game.Level;
using Saffron.Game.Level.Clear;
using Saffron.Game.Level.Clear.Tokens;
using Saffron.Game.Progression.Coins;
using Saffron.Tools;

namespace Saffron.Game.Tests.Level;

public sealed class LevelClearTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each starts with one cleared level and no
    /// coins, and the sums below can be compared with the whole balance instead of a difference.
    /// </summary>
    readonly HeadlessGame game = new ReturningPlayer(cleared: 1) { Coins = 0 }.Start();

    /// <summary>
    /// The booked balance, which a win raises at once, before anything has landed on the counters.
    /// </summary>
    static (int Coins, int Stars) Wallet => (Player.Instance.Coin, Player.Instance.GiftStar);

    /// <summary>What the coin and star counters on the screen show.</summary>
    (string Coins, string Stars) Counters => (game.Find("CoinBox/Count")!.Require<Label>().Text, game.Find("StarBox/Count")!.Require<Label>().Text);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The two doublings multiply: the ad alone gives 2, the ad within the doubled hour 2 × 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 4)]
    public void A_win_pays_its_coins_and_one_star_with_the_win_which_the_counters_show_as_they_land(bool watchesAd, bool doubledHour, int factor)
    {
        if (doubledHour)
            TimeLimitedCoinBouns.AddLimitedCoinX2Time(600);
        var reward = Win();
        if (watchesAd)
        {
            game.Click("LevelClear/Ad");
            game.Run(4);
            game.Click("Continue");
            game.Run(1.5f);
        }
        Assert.Contains($"{factor * reward}", game.Texts);
        // The full sum and the star are already booked here, while both counters still read 0
        // because nothing has flown yet.
        Assert.Equal((factor * reward, 1), Wallet);
        Assert.Equal(("0", "0"), Counters);
        // Doubled coins say so on their icon, by as much as they were doubled.
        var mark = game.Find("LevelClear")!.FindBelow("Doubled")!;
        Assert.Equal(factor > 1, mark.IsActiveInScene);
        if (factor > 1)
        {
            var label = mark.GetInChildren<Label>()!;
            Assert.Equal($"x{factor}", label.Text);
            // Big enough to read, and beside the coin rather than over it.
            Assert.True(HeadlessGame.DrawnTextSize(label) >= 30, $"{HeadlessGame.DrawnTextSize(label)} units");
            Assert.False(HitTest.BoxOnScreen(mark).Overlaps(HitTest.BoxOnScreen(mark.Parent!)));
        }

        game.Click("LevelClear/Continue");
        // Back pressed right after Continue must neither stop the way home nor pay again, which
        // the wallet and the win count below confirm.
        game.Back();
        game.Until(() => SessionInfo.current is null && MainScene.Instance is { Object.IsActiveInScene: true });
        // The same sum as before Continue: the landing coins move the counters, not the balance.
        Assert.Equal((factor * reward, 1), Wallet);
        Assert.Equal(($"{factor * reward}", "1"), Counters);
        Assert.Equal((true, 1), (LevelClearPopupB.Playing, GameController.Instance.ProgressSession.winCount));
    }

    // The win is booked as the order completes, before the bonus, but the question waits for the clear popup and its doubling.
    [Fact]
    public void Having_fun_opens_only_over_the_clear_popup_once_a_running_double_coins_has_doubled_its_coins()
    {
        TimeLimitedCoinBouns.AddLimitedCoinX2Time(600);
        game.WinLevel(number: 15);
        var doubled = game.Find("LevelClear")!.FindBelow("Doubled")!;
        Assert.Null(World.Find<EnjoyUs>());
        game.Until(() => World.Find<EnjoyUs>() is not null, seconds: 5, what: "the question opens");
        Assert.True(game.Find("LevelClear")!.IsActiveInScene);
        Assert.Equal((true, "x2"), (doubled.IsActiveInScene, doubled.GetInChildren<Label>()!.Text));
    }

    [Fact]
    public void Loving_it_thanks_the_player_over_the_clear_popup_under_one_title_and_one_close_button()
    {
        game.WinLevel(number: 15);
        game.Until(() => World.Find<EnjoyUs>() is not null, seconds: 5, what: "the question opens");
        game.Click("EnjoyUs/LoveIt");
        game.Until(() => World.Find<Notice>() is not null && World.Find<EnjoyUs>() is null, what: "the thanks replace the question");
        var card = game.Find("LevelClear")!.Part("Card");
        bool Shows(string part) => card.Part(part).IsActiveInScene;
        // The card gives up its own title and close button while the thanks lie over it, and has
        // them back one step after the notice has gone.
        Assert.False(Shows("Title") || Shows("Close"));

        game.Click("Notice/OK");
        game.Until(() => World.Find<Notice>() is null, what: "the thanks close");
        game.Step();
        Assert.True(Shows("Title") && Shows("Close"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rewards_in_flight_are_kept_once_as_the_popup_or_the_game_closes_and_a_late_ad_changes_nothing(bool quits)
    {
        var reward = Win();
        var popup = World.Find<LevelClearPopupB>()!;
        game.Click("LevelClear/Continue");
        // Reports the ad's reward by hand after Continue has started the payout. It comes too late
        // to double anything, so the text and the final balance stay at the single reward.
        popup.OnCoinX2Rewarded();
        game.Run(0.3f);
        Assert.Contains($"{reward}", game.Texts);
        Assert.Equal(("0", "0"), Counters);

        if (quits)
            game.Restart();
        else
            popup.Object.SetActive(false);
        // Needed after a restart, since Wallet reads the player's data; when just the popup was
        // closed, the rewards still in flight have to settle in the two seconds that follow.
        game.Until(() => Player.IsInitialized);
        game.Run(2);
        Assert.Equal((reward, 1), Wallet);
        // Nothing is held back from the counters once the popup is gone.
        Assert.Equal((0, 0), (CoinBox.Arriving, StarBox.Arriving));
    }

    [Fact]
    public void The_token_scene_loads_only_for_features_that_take_part_and_ends_by_itself()
    {
        game.EnterHopelessLevel(number: 2);
        // Booked without a filter, no feature takes part at this level, so Began reports false,
        // though Params still lists its six entries, compared here in order.
        CollectEventsOnClear.Book(2);
        Assert.False(CollectEventsOnClear.Began());
        Assert.Equal(["PiggyBank", "ChefPass", "CookRace", "RainbowRace", "SundaeRace", "HappyHour"], CollectEventsOnClear.Params.Select(entry => entry.Name));

        // The filter decides who takes part in place of the features' own state, which lets the
        // piggy bank through alone.
        CollectEventsOnClear.Book(2, token => token.eventName == "PiggyBank");
        Assert.True(CollectEventsOnClear.Began());
        game.Run(1);
        Assert.IsType<CollectEventObject_PiggyBank>(Assert.Single(World.FindAll<CollectEventObject>()));
        Assert.Contains($"+{4 * GameController.CalculateClearRewardCoins()}", game.Texts);
        // Pins the length of the scene: after 1 + 1.3 = 2.3 seconds it still plays, and half a
        // second later it must have ended and unloaded itself.
        game.Run(1.3f);
        Assert.True(CollectEventsOnClear.Playing);
        game.Run(0.5f);
        Assert.False(CollectEventsOnClear.Playing);
        Assert.Null(World.FindScene(nameof(CollectEventsOnClear)));
    }

    // The share flies with its count, one included; nothing flies for none. Showing the share books nothing more.
    [Theory]
    [InlineData(3, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_flying_token_books_its_level_once_with_the_win_and_flies_only_what_was_earned(int earned, bool countShown)
    {
        game.EnterHopelessLevel(number: 2);
        var booking = new RaceToken(earned);
        CollectEventsOnClear.Book(2, [booking], _ => true);
        // A token apart from the one that was booked, with the same eventName. Its own Booked list
        // must stay empty, which shows that playing a token books nothing.
        var token = new RaceToken(earned).Build().Copy(UIAssistant.main.Object).Require<RaceToken>();
        token.Play();
        game.Run(0.5f);
        Assert.Equal(countShown, game.Texts.Contains($"x{earned}"));
        Assert.DoesNotContain($"+{earned}", game.Texts);
        game.Run(1);
        Assert.DoesNotContain($"x{earned}", game.Texts);
        Assert.Equal([2], booking.Booked);
        Assert.Empty(token.Booked);
    }

    // The rest of the winning move and the bonus still make colour bombs after the win was booked: they count as the level ends.
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 1)]
    [InlineData(2, 0)]
    public void The_rainbow_race_scores_the_colour_bombs_made_after_the_win_was_booked_as_the_level_ends(int beforeWin, int afterWin)
    {
        game.Until(() => RainbowRaceUtil.IsInitialized);
        game.EnterHopelessLevel(number: 2);
        var race = RainbowRaceUtil.instance;
        var scored = race.savedData.TotalCount;
        race.collectedCountOnLevel = beforeWin;
        CollectEventsOnClear.Book(2, token => token is CollectEventObject_RainbowRace);
        Assert.Equal(scored + beforeWin, race.savedData.TotalCount);

        race.collectedCountOnLevel += afterWin;
        CollectEventsOnClear.Began();
        // With 2 bombs before and 1 after, Book adds 2 to the total and Began the 1 that came
        // later: the total grows by 3, not by 5, the share to show is 3, and the level's own count
        // is back at 0.
        Assert.Equal((scored + beforeWin + afterWin, beforeWin + afterWin, 0),
            (race.savedData.TotalCount, CollectEventsOnClear.Share(race.eventName), race.collectedCountOnLevel));
    }

    [Theory]
    [InlineData(150, 2000)]
    [InlineData(200, 5500)]
    public void A_milestone_offers_the_package_of_its_level_and_closes_once_it_is_bought(int level, int coins)
    {
        game.EnterHopelessLevel(number: 2);
        // Renumbers the running level in place and records a single clear for it, so the offer
        // meets its milestone without a board of that level being played.
        SessionInfo.current!.design.number = level;
        CurrentUser.main.sessions[level] = new() { bestScore = 1000, successedCount = 1 };
        var offer = PopupManager.Instance!.ShowPopup("Bundle/CongratulationLevelComplete")!;
        game.Run(1);
        Assert.Contains($"{level} Level Complete", game.Texts);

        game.Click("Buy");
        game.Run(1);
        game.Click("Buy");
        game.Until(() => !offer.Exists());
        // The game began with no coins and no level was won, so the balance is what the package
        // brought.
        Assert.Equal(coins, Player.Instance.Coin);
    }

    [Fact]
    public void The_star_scene_grants_one_star_and_unloads_itself()
    {
        game.EnterHome().SettleHome();
        CollectionStars.Show();
        game.Until(() => !CollectionStars.Playing);
        game.Step(2);
        Assert.Equal((0, 1), Wallet);
        Assert.Null(World.FindScene(nameof(CollectionStars)));
    }

    /// <summary>
    /// Wins level 2 and lets the clear popup run for a moment. The reward returned is the plain
    /// one, without any doubling, so callers multiply it by the factor they expect.
    /// </summary>
    int Win()
    {
        game.WinLevel(number: 2).Run(1.5f);
        return GameController.CalculateClearRewardCoins();
    }

    /// <summary>
    /// A token whose share is fixed by the test: Book notes the level it was called with and
    /// returns the given count, so a case can tell how often and for which level it was booked.
    /// </summary>
    sealed class RaceToken(int earned) : FlyingToken(Accent.Teal, Icons.Flag, Art.Star)
    {
        public List<int> Booked { get; } = [];

        public override string eventName => "Race";

        public override int Order => 0;

        public override bool TakesPart => true;

        protected override long ExpireTime => 0;

        public override int Book(int level)
        {
            Booked.Add(level);
            return earned;
        }
    }
}
