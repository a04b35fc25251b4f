/*
 * Tests the booster bar in a level: arming, swapping and paying for a booster, the locks and their
 * popup, the view while aiming, and the panel of other boosters. Most tests start from
 * `BoosterStage.Start`, which takes a level number and a stock, then click buttons by item name
 * and tap cells of the board. They check that the stock, the reported items and the board agree,
 * and that aiming leaves nothing behind when it ends. Those that need a special screen size, a
 * newcomer or a way in from the home page start the game themselves.
 */
using Saffron.Game.Level;
using Saffron.Game.Level.Hud;
using Saffron.Game.Rules.Boosters;
using Saffron.Game.Rules.Extensions;
using Saffron.Game.Shopping.Ads;
using Saffron.Tools;
using Saffron.Tools.Gallery;
using Saffron.Tools.Levels;

namespace Saffron.Game.Tests.Rules.Boosters;

public sealed class BoosterBarTests
{
    /// <summary>
    /// One click arms the hammer; a second click or Close puts it away unpaid; a click on the cross
    /// bomb takes over, so that only the cross bomb is used.
    /// </summary>
    [Theory]
    [InlineData("glove", 1, 0)]
    [InlineData("glove glove", 0, 0)]
    [InlineData("glove Close", 0, 0)]
    [InlineData("glove crossbomb", 0, 1)]
    public void The_booster_left_armed_is_the_one_reported_and_paid(string clicks, int hammers, int crosses)
    {
        using var level = BoosterStage.Start(number: 20, stock: 1);
        List<ItemID> reported = [];
        BoosterInfoPopup.OnConsumeItem.Add(reported.Add);
        foreach (var button in clicks.Split(' '))
        {
            level.Game.Click(button);
            level.Game.Run(1);
        }
        // Taps two cells although one use is expected: the second tap must not use, report or
        // charge anything more.
        level.Tap(4, 4).Tap(2, 2).Game.Run(1);
        level.Settle();

        Assert.Equal((1 - hammers, 1 - crosses), (Player.Instance.Hammer, Player.Instance.Crossbomb));
        Assert.Equal(hammers + crosses, reported.Count);
        // With nothing armed the taps leave the score at 0, so they did not act on the board
        // either.
        Assert.Equal(hammers + crosses > 0, level.Score > 0);
        // The stock was 1, so the plus sign appears exactly when the hammer has been used up.
        Assert.Equal(hammers > 0, level.Game.Find("glove/Plus") is not null);
        Assert.False(BoosterInfoPopup.Showing);
        // Aiming puts a sorting group on the board's folder; one left behind would keep changing
        // the order in which the board is drawn.
        Assert.Null(FieldAssistant.main.sceneFolder.Get<SortingGroup>());
    }

    [Fact]
    public void An_empty_button_asks_for_the_shop()
    {
        using var level = BoosterStage.Start(number: 20, stock: 0);
        ItemID? wanted = null;
        EventBus.Subscription<InventoryNotEnoughEvent>(lack => wanted = lack.ItemID);
        level.Game.Click("firework");
        // The click raises the event with the missing item and arms nothing, so a tap on the board
        // cannot use a booster that the player does not own.
        Assert.Equal((ItemID.firework, null), (wanted, level.Session.mBooster));
    }

    /// <summary>
    /// At 13 an earlier attempt does not help. At 14 the lock depends on whether the level has been
    /// tried, and from 15 on it is open even on a first visit.
    /// </summary>
    [Theory]
    [InlineData(13, true, true)]
    [InlineData(14, false, true)]
    [InlineData(14, true, false)]
    [InlineData(15, false, false)]
    public void The_cross_bomb_is_locked_until_level_14_has_been_played(int number, bool playedBefore, bool locked)
    {
        using var level = BoosterStage.Start(number, stock: 0);
        // A failed attempt counts as having played the level; it need not be cleared.
        if (playedBefore)
            CurrentUser.main.UpdateLevelStatistic(number, played => played.failedCount++);
        var button = level.Game.Find("crossbomb")!.Require<GK_BoosterButton>();
        // Run again because the button was set up before the statistic was changed.
        button.Initialize();
        Assert.Equal(locked, button.locked);
    }

    /// <summary>A newcomer's bar: every button locked, its padlocks read the levels that they open at, upwards from left to right.</summary>
    [Fact]
    public void The_padlocks_of_the_bar_read_their_levels_upwards_from_left_to_right()
    {
        using var game = new ReturningPlayer(cleared: 1).Start().EnterLevel(LevelGallery.Sketch(2, moves: 20, asked: "R=10"));
        // Picks the labels that can be seen and start with "LV ", then reads the number after
        // those three characters, so "LV 11" gives 11. Sorting by position makes the expected list
        // run from left to right.
        var padlocks = game.Find("GameScene/BoosterBar")!.SelfAndDescendants()
            .Where(node => node.IsActiveInScene && node.WorldScale.X > 0 && node.Get<Label>() is { Text: ['L', 'V', ' ', ..] })
            .OrderBy(node => node.Position.X)
            .Select(node => int.Parse(node.Require<Label>().Text[3..]));
        Assert.Equal([FreePlayAds.FirstLevel, 11, 14, 17], padlocks);
    }

    /// <summary>
    /// Aiming on a deep board shows the rows in play between the booster's card and the bar, as play does, and none of the rows
    /// the level keeps out of play over either of them.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Aiming_on_a_deep_board_shows_its_rows_in_play_between_the_card_and_the_bar(int width, int height)
    {
        // The two sizes are an upright and a wide screen, which leave different room between the
        // card and the bar.
        using var game = new ReturningPlayer(cleared: 20) { Boosters = 3 }.Start(new() { Size = new(width, height) });
        game.OpenLevel(() => LevelManager.LoadLevelDesignWithKey("14")!).Until(() => game.IsBoardOpen);
        game.Click("BoosterBar/crossbomb");
        game.Run(1);

        var folder = FieldAssistant.main.sceneFolder;
        var room = Assert.IsType<Rect>(folder.Get<SpriteMask>()?.Area);
        // The mask's area is in world units and the card and bar are measured on screen, so its
        // corners are converted before they are compared.
        var (low, high) = (GameCamera.camera.WorldToScreen(room.Min.WithZ()), GameCamera.camera.WorldToScreen(room.Max.WithZ()));
        var card = HitTest.BoxOnScreen(game.Find(nameof(BoosterInfoPopup))!.FindBelow("Card")!);
        var bar = HitTest.BoxOnScreen(game.Find("GameScene/BoosterBar")!);
        // Screen heights grow upwards here, so the bar's top is the lower limit and the card's
        // bottom edge the upper. Half a pixel is allowed for rounding.
        Assert.InRange(high.Y, bar.Top, card.Y + 0.5f);
        Assert.InRange(low.Y, bar.Top - 0.5f, card.Y);
        // The shutters over the rows out of play still shade them, inside the same room.
        var shutters = World.Find<DeepLevelEdges>()!.Object;
        Assert.Equal(room, shutters.Get<SpriteMask>()?.Area);
        Assert.True(shutters.Require<SortingGroup>().Order > folder.Require<SortingGroup>().Order);
        var rows = SessionInfo.current!.activeArea;
        // Both end rows belong to the active area. It is the centre of a slot that must lie in the
        // room, not its whole square.
        Assert.All(Slot.allActive.Values.Where(slot => slot.y >= rows.down && slot.y <= rows.up), slot => Assert.True(room.Contains(slot.Object.Position.XY()), $"{slot.position}"));

        game.Click("Close");
        game.Run(1);
        // Both masks go when aiming ends, or the board would stay cut to the smaller room.
        Assert.Equal((null, null), (folder.Get<SpriteMask>(), shutters.Get<SpriteMask>()));
    }

    [Fact]
    public void The_unlock_popup_takes_no_second_claim_while_it_waits_unseen()
    {
        using var level = BoosterStage.Start(number: 11, stock: 0);
        PopupManager.Instance!.ShowPopup(nameof(UnlockSpecialBooster));
        level.Game.Click("Claim");
        level.Game.Run(.5f);
        // Half a second after the claim the popup is still playing but its button takes no click,
        // so the gift cannot be claimed twice in that gap.
        Assert.Equal((true, false), (UnlockSpecialBooster.Playing, level.Game.CanClick("Claim")));
        level.Game.Until(() => !UnlockSpecialBooster.Playing, seconds: 2);
    }

    [Fact]
    public void A_booster_unlocked_in_a_level_that_the_game_dies_in_is_not_given_again()
    {
        // With 13 cleared, the play button leads to level 14, where the cross bomb is unlocked.
        using var game = new ReturningPlayer(cleared: 13).Start().EnterHome();
        game.SettleHome();
        game.Click("PlayButton");
        game.Until(() => game.CanClick("BoosterSelector/Play"));
        game.Run(1);
        game.Click("BoosterSelector/Play");
        game.Click("UnlockSpecialBooster/Claim", seconds: 10);
        game.Until(() => Player.Instance.Crossbomb == 3, seconds: 3);
        // Killed as soon as the three cross bombs arrive. Both the gift and the mark that it was
        // given must be in storage, or the level would unlock it again and add three more.
        game.Restart(killed: true);
        game.Until(() => Player.IsInitialized);
        Assert.Equal((false, 3), (UnlockSpecialBooster.CanUnlockOnLevel(14), Player.Instance.Crossbomb));
    }

    [Fact]
    public void Leaving_the_level_while_aiming_puts_the_overlay_away_and_frees_the_pointer()
    {
        using var level = BoosterStage.Start(number: 20, stock: 1);
        level.Game.Click("glove");
        level.Game.Run(1);
        // Takes the board away directly, without a cancel. The hammer must remain in stock, since
        // it was armed but not used.
        FieldAssistant.main.RemoveField();
        level.Game.Step(2);
        Assert.Equal((false, ControlAssistant.ControlMode.Regular, 1), (BoosterInfoPopup.Showing, ControlAssistant.main.currentMode, Player.Instance.Hammer));
    }

    [Fact]
    public void The_panel_lists_by_name_the_boosters_that_suit_the_rule()
    {
        using var level = BoosterStage.Start(number: 20, stock: 0);
        // One of these is put in stock by hand, since the stage starts with none and the button is
        // to be used and not to ask for more.
        CurrentUser.main[ItemID.extramoves] = 1;
        var moves = level.Moves;
        var panel = Column().With(new BoosterPanel(BoosterPanel.Type.SingleUse)).Copy(UIAssistant.main.Object);
        Assert.Equal([nameof(ExtraMovesBooster), nameof(SurpriseBooster)], panel.Children.Select(button => button.Name));

        level.Game.Click(nameof(ExtraMovesBooster));
        // The booster adds five moves, read after the board has settled.
        Assert.Equal(moves + 5, level.Settle().Moves);
    }
}
