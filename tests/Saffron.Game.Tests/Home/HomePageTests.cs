/*
 * Checks the home page from the loading bar to its buttons, notices, banner room and coin counter,
 * in a headless game with a returning player. Much turns on isFlowComplete: while it is false the
 * popups have their turn and the buttons open nothing, so several tests set it by hand to stand in
 * that moment. AtHome gives a page at rest with 1000 coins and, unless told otherwise, three
 * levels cleared. Layout tests compare boxes on the screen in a tall and a wide window.
 */
using Saffron.Engine.Assets;
using Saffron.Game.Home;
using Saffron.Game.Home.Launch;
using Saffron.Game.Level;
using Saffron.Game.Level.Clear;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Rules.Boosters;
using Saffron.Game.Shopping.Ads;
using Saffron.Services;
using Saffron.Tools;

namespace Saffron.Game.Tests.Home;

public sealed class HomePageTests
{
    /// <summary>
    /// Looked up at each use, since entering home may bring a new page.
    /// </summary>
    private static MainScene Page => MainScene.Instance!;

    [Fact]
    public void A_run_goes_through_a_bar_that_only_rises_to_the_title_and_home()
    {
        using var game = SaffronGame.StartHeadless(new() { Prepare = new ReturningPlayer(cleared: 3).Save });
        List<int> shown = [];
        game.Until(() =>
        {
            // Cuts the number out of a text such as "Loading 30%": eight characters go from the
            // front and the percent sign from the end.
            shown.AddRange(game.Texts.Where(text => text.StartsWith("Loading ")).Select(text => int.Parse(text[8..^1])));
            return World.ActiveScene.Name == SaffronGame.MainScene;
        });
        Assert.Equal(shown.Order(), shown);
        // The value seen at the most glances is 30, so the bar stands there longest; the last one
        // seen must be 100.
        Assert.Equal((30, 100), (shown.CountBy(percent => percent).MaxBy(count => count.Value).Key, shown[^1]));
        Assert.False(HomeScene.IsCompleted);

        game.EnterHome().SettleHome();
        Assert.True(HomeScene.IsCompleted);
        Assert.Contains("Level 4", game.Texts);
    }

    /// <summary>
    /// The button speaks of the next level, one past those cleared: 44 is plain, 45 hard and 49
    /// super hard.
    /// </summary>
    [Theory]
    [InlineData(43, null)]
    [InlineData(44, "Hard")]
    [InlineData(48, "Super hard")]
    public void The_play_button_warns_of_a_hard_level(int cleared, string? warning)
    {
        using var game = AtHome(cleared);
        Assert.Equal(warning, game.Texts.SingleOrDefault(text => text is "Hard" or "Super hard"));
    }

    [Fact]
    public void After_a_win_the_next_level_is_offered_and_the_buttons_wake_when_it_is_declined()
    {
        using var game = new ReturningPlayer(cleared: 2).Start();
        // Marks a win before home is entered, so that the page opens with the next level's offer
        // instead of going to rest.
        LevelClearPopupB.Playing = true;
        game.EnterHome();
        game.Until(() => World.Find<BoosterSelector>() is { TakesClicks: true });
        Assert.False(Page.isFlowComplete);

        game.Back();
        // Opening another page shows that declining the offer completed the flow; until then this
        // click would do nothing.
        game.Click("TrucksButton");
        game.Until(() => game.CanClick("Settings/Close"));
    }

    [Fact]
    public void Past_the_last_level_the_page_says_so_and_keeps_working()
    {
        using var game = AtHome(cleared: LevelManager.LoadList(LevelManager.ListName)!.infos.Count);
        // Whoever cleared the last level was offered its mini-game on the way.
        CurrentUser.main.UpdateLevelStatistic(Player.Instance.GetLatestLevelNumber(), statistic => statistic.miniGameResult = 1);
        // Set as though the flow were still on, to show that the play button hands the page back
        // when there is no level to start.
        Page.isFlowComplete = false;
        game.Click("PlayButton");
        Assert.Contains("New levels are coming soon!", game.Texts);
        Assert.True(Page.isFlowComplete);
        game.Run(1.1f);
        Assert.DoesNotContain("New levels are coming soon!", game.Texts);
    }

    [Fact]
    public void A_level_asked_for_while_a_chest_is_shown_waits_and_the_buttons_stay_awake()
    {
        using var game = AtHome();
        BoosterGiftBoxInMain.ShowAsChestBox(ChestBox.Type.GiftBox, skipOpening: false, [(ItemID.coin, 10)]);
        Page.isFlowComplete = false;
        // Called directly and not by a click, as the request may come from the page itself while
        // the chest covers the button.
        Page.BtnLevelStartClicked();
        game.Run(1);
        Assert.True(Page.isFlowComplete);
        Assert.Null(World.Find<BoosterSelector>());
    }

    [Theory]
    [InlineData("lost", "the file is missing")]
    [InlineData("2", "it holds level 2, and stands at 4 in the list")]
    [InlineData("a goal of no known kind", "has a goal of no kind the game knows, \"SaffronGoal\"")]
    [InlineData("cut short", "Unexpected end of file")]
    public void A_listed_level_damaged_after_the_start_costs_nothing_and_stops_the_game_with_its_name(string kind, string error)
    {
        using var game = new ReturningPlayer(cleared: 3) { Boosters = 2 }.Start().EnterHome();
        game.SettleHome();
        var text = File.ReadAllText(Path.Combine(ContentFiles.Root, LevelManager.PathOfLevel("4")));
        // Made from the real fourth level: either cut to half its length or with its goal renamed
        // to one that the game does not know.
        using var broken = new BrokenTable(kind == "cut short" ? text[..(text.Length / 2)] : text.Replace("ColorCollectionGoal", "SaffronGoal"),
            ".xml", "levels/level_");
        // "lost" names a level that has no file, and "2" a sound level in the wrong place; the
        // other two kinds use the damaged copy.
        var key = kind is "lost" or "2" ? kind : broken.Key;
        // Three levels are cleared, so the fourth entry is the one that the play button starts.
        LevelManager.Instance.Use(new([.. Enumerable.Range(1, 3).Select(level => new LevelInfo($"{level}")), new LevelInfo(key)]));
        // Held above none, so that a life spent would show.
        CurrentUser.main[ItemID.life] = 4;
        game.ExpectError(LevelManager.PathOfLevel(key));
        game.Click("PlayButton");
        game.Run(2);
        game.Click("BoosterSelector/rainbow");
        game.Click("BoosterSelector/Play");
        game.Until(() => World.FindScene(FaultScreen.SceneName) is not null);
        game.Run(1);

        Assert.Contains($"content/{LevelManager.PathOfLevel(key)}", Application.Failure);
        Assert.Contains(error, Application.Failure);
        Assert.Contains(Application.Failure, game.Texts);
        Assert.Null(SessionInfo.current);
        // A booster was chosen and play pressed, yet both boosters and all four lives are still
        // there: the level is read before anything is spent.
        Assert.Equal((2, 4), (CurrentUser.main[ItemID.rainbow], CurrentUser.main[ItemID.life]));
    }

    [Theory]
    [InlineData("CoinBox")]
    [InlineData("ShopButton")]
    [InlineData("TrucksButton")]
    [InlineData("LeaderboardButton")]
    public void Buttons_open_nothing_while_the_popups_have_their_turn(string button)
    {
        using var game = AtHome();
        Page.isFlowComplete = false;
        game.Click(button);
        game.Run(0.5f);
        Assert.Equal(nameof(MainScene), UIManager.GetInstance().GetCurrentView());
    }

    /// <summary>
    /// After 1.5 seconds the notice is gone, so the second press only shows it again. The third
    /// comes while it shows, and quits.
    /// </summary>
    [Fact]
    public void Only_a_second_back_press_while_the_notice_shows_quits()
    {
        using var game = AtHome();
        game.Back();
        game.Run(1.5f);
        Assert.False(Page.alertAppQuit.IsActive);
        game.Back();
        Assert.Equal((true, false), (Page.alertAppQuit.IsActive, Application.QuitRequested));
        game.Back();
        Assert.True(Application.QuitRequested);
    }

    // On the tall screen and the wide one alike.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_bottom_bar_stands_clear_of_the_banner_until_ads_are_bought_off(int width, int height)
    {
        using var game = AtHome(cleared: 100);
        Screen.Resize(width, height);
        game.Until(() => game.Find("SampleBanner") is not null);
        AdaptiveBannerLayout.Refresh();
        game.Step(3);
        Assert.True(game.CanClick("ShopButton"));
        // Kept for the comparison after the purchase, when the bar must stand lower than this.
        var lifted = game.PointOf("ShopButton").Y;
        // The room kept is the banner as drawn, in canvas units, and 1.3 times as much again for a screen without insets.
        var banner = game.Find("SampleBanner")!.SelfAndDescendants().Single(node => node.Name == "Tap").Parent!.Rect.Size.Y;
        Assert.Equal(Outside.Ads.BannerHeight * 2.3f, banner, precision: 3);
        // A banner 100 units high lifts the bar by 230: 100 for itself and 130 on top.
        Assert.Equal(banner * 2.3f, game.Find("Bottom/Lifted")!.Rect.AnchoredPosition.Y, precision: 3);
        // The room between the bar and the banner shows the counter's cupboard doors, clear of both, and no bare boards.
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var doors = HitTest.BoxOnScreen(game.Find("Bottom/Lifted/Doors")!);
        Assert.True(screen.Overlaps(doors));
        Assert.DoesNotContain(CityTests.Drawn(game.Find("Bottom/Lifted/BottomBar")!).Concat(CityTests.Drawn(game.Find("SampleBanner")!)),
            part => HitTest.BoxOnScreen(part).Overlaps(doors));

        game.Click("RemoveAdsButton");
        game.Click("Buy");
        game.Until(() => !game.CanClick("RemoveAdsButton") && game.CanClick("ShopButton"));
        game.Step(2);
        Assert.False(AppManager.AdAvailable);
        Assert.True(game.PointOf("ShopButton").Y < lifted);
        // With the bar back down, the doors lie wholly below the screen.
        Assert.False(screen.Overlaps(HitTest.BoxOnScreen(game.Find("Bottom/Lifted/Doors")!)));
    }

    // A corner badge over the button's rim read as part of its frame, and under a gift it stood in the way of "Tap to open".
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_coin_bonus_badge_stands_on_the_play_button_clear_of_its_rim_and_of_a_gifts_tap_to_open(int width, int height)
    {
        using var game = AtHome(cleared: 48);
        Screen.Resize(width, height);
        Player.Instance.AddAmount(ItemID.unlimited_coin_x2, 900);
        // The gift puts "Tap to open" on the page together with the badge, so both can be measured
        // at once.
        BoosterGiftBoxInMain.ShowAsChestBox(ChestBox.Type.GiftBox, skipOpening: false, [(ItemID.glove, 1)]);
        game.Run(1.5f);
        var badge = CityTests.Drawn(game.Find("PlayButton/CoinX2")!).Select(HitTest.BoxOnScreen).ToList();
        var slab = HitTest.BoxOnScreen(Page.levelIcon);
        Assert.NotEmpty(badge);
        Assert.All(badge, part => Assert.True(part.Y >= slab.Top, $"{part} over the button's rim {slab}"));
        var tapToOpen = game.VisibleLabels.Single(label => label.Text == Phrases.Get("gifts/tap-to-open")).Object;
        var clear = new[] { tapToOpen, game.Find("LeaderboardButton")!, game.Find("FoodTruckButton")! }.Select(HitTest.BoxOnScreen);
        Assert.All(clear, other => Assert.DoesNotContain(badge, part => part.Overlaps(other)));
    }

    [Fact]
    public void An_overfull_rail_keeps_every_button_within_reach()
    {
        using var game = AtHome();
        var rail = Page.Object.Find("Left")!.Children[0];
        // Eight more buttons than the rail was laid out with; each must still take a click where
        // it stands.
        for (var i = 0; i < 8; i++)
            RailButton(Art.Coin, Accent.Gold, null).Copy(rail).Named($"Extra{i}");
        game.Step(3);
        Assert.All(Enumerable.Range(0, 8), i => Assert.True(game.CanClick($"Extra{i}")));
    }

    [Fact]
    public void The_counter_counts_a_grant_in_about_a_second_and_follows_a_spend()
    {
        using var game = AtHome();
        CoinBox.EarnCoin(1000);
        CoinBox.StartSync(withAnimation: true);
        game.Step(30);
        // A value on the way from 1000 to 2000: after 30 steps the counter has covered 480 of the
        // 1000 granted. The spend is taken from the full 2000, which leaves 500.
        Assert.Contains("1480", game.Texts);
        CoinBox.EarnCoin(-1500);
        game.Run(1.2f);
        Assert.Contains("500", game.Texts);
    }

    /// <summary>
    /// From 1000 coins, 250 collected make 1250; watching the ad doubles them to 500 and makes
    /// 1500. A second grant would show as a higher balance.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1250)]
    [InlineData(true, false, 1250)]
    [InlineData(true, true, 1500)]
    public void Collected_coins_are_granted_once_even_if_the_caller_is_stopped(bool offersAd, bool watches, int coins)
    {
        using var game = AtHome();
        Page.StartRoutine(Page.CollectCoins(250, offersAd));
        // Stops the routine right after it has started, so the coins and their popup must not
        // depend on the page's routine going on.
        Page.StopAllRoutines();
        if (watches)
        {
            game.Click("Ad");
            game.Click("Continue", seconds: 10);
            game.Until(() => game.Texts.Contains("+500"));
        }

        if (offersAd)
            game.Click("Claim");
        game.Run(5);
        Assert.Equal(coins, Player.Instance.Coin);
        Assert.Contains($"{coins}", game.Texts);
        Assert.Null(World.FindScene("CollectionCoins"));
    }

    /// <summary>
    /// Rests on the page with its flow complete, so a test that needs sleeping buttons has to clear
    /// the flag itself.
    /// </summary>
    private static HeadlessGame AtHome(int cleared = 3)
    {
        var game = new ReturningPlayer(cleared).Start().EnterHome();
        game.SettleHome();
        return game;
    }
}
