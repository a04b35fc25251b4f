/*
 * Takes whole levels from entry to exit and checks what is booked on the way: wins, losses,
 * escapes, coins and boosters. Most cases start through Enter, which builds a player who has just
 * reached the level and gives a sketched board of 25 moves, then act by clicks or let a bot move
 * until the goal is met. Others set the controller's counters directly, resize the screen, or ask
 * LevelManager for designs without playing. Each game is disposed at the end of its test, because
 * GameController, SessionInfo and CurrentUser are reached through static members.
 */
using Saffron.Game.Elements.Bombs;
using Saffron.Game.Level;
using Saffron.Game.Level.Hud;
using Saffron.Game.Shopping.Ads;
using Saffron.Tools;
using Saffron.Tools.Gallery;
using Saffron.Tools.Journeys;
using Saffron.Tools.Playtest;

namespace Saffron.Game.Tests.Level;

public sealed class LevelFlowTests
{
    private static GameController Controller => GameController.Instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_gets_from_the_splash_through_five_levels(bool monkey)
    {
        var journey = new Journey(seed: 1, monkey);
        journey.Run(level: 5);
        Assert.Equal(1, journey.Restarts);
    }

    [Fact]
    public void Escape_opens_the_pause_and_closes_it_again_though_time_stands_still()
    {
        using var game = Enter(3, "R=50");
        game.Back();
        game.Run(1.5f);
        Assert.Equal(0, Time.Scale);
        game.Back();
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData("Restart", 1, 0)]
    [InlineData("LeaveLevel", 0, 1)]
    public void Leaving_from_the_pause_is_booked_once(string button, int failed, int escaped)
    {
        using var game = Enter(3, "R=50");
        var session = SessionInfo.current;
        game.Click("Pause");
        game.Click(button);
        if (failed > 0)
        {
            game.Run(2);
            game.Click("BoosterSelector/Play");
        }

        // Both ways out replace the session: a restart with a new one of level 3, leaving with
        // null. Waiting for the loading to end as well keeps the statistics from being read
        // halfway.
        game.Until(() => SessionInfo.current != session && !Controller.IsLoading());
        var statistic = CurrentUser.main.sessions[3];
        Assert.Equal((1, failed, escaped), (statistic.totalCount, statistic.failedCount, statistic.escapedCount));
        Assert.Equal(failed > 0 ? 3 : null, SessionInfo.current?.level);
    }

    /// <summary>
    /// The expected pay is the level's own sum plus 2 coins for each move left: level 45 won with
    /// 20 moves left brings 110 + 2 × 20 = 150.
    /// </summary>
    [Theory]
    [InlineData(44, 10, true)]
    [InlineData(45, 110, false)]
    [InlineData(49, 160, true)]
    public void A_win_is_booked_once_and_pays_for_the_moves_left_whether_or_not_the_bonus_is_skipped(int level, int pay, bool skip)
    {
        using var game = Enter(level, "R=3");
        var (bot, session, coins) = (new Bot(1), SessionInfo.current!, CurrentUser.main[ItemID.coin]);
        // Waits until the board takes a move or the goal is met, and moves only in the first case.
        // A wait that runs out ends the loop too.
        while (game.TryUntil(() => game.IsBoardOpen || session.IsCompleteTarget()) && !session.IsCompleteTarget())
            game.MakeMove(bot);
        // Read as soon as the goal is met, before the bonus or its skipping can change the count.
        var left = session.GetMovesCount();
        if (skip)
            game.Click("TapToSkip", seconds: 20);
        // The long limit leaves room for a bonus that is played to its end.
        game.Click("LevelClear/Continue", seconds: 90);
        game.Until(() => SessionInfo.current is null);
        Assert.Equal((1, coins + pay + 2 * left), (CurrentUser.main.sessions[level].totalCount, CurrentUser.main[ItemID.coin]));
    }

    [Fact]
    public void An_interstitial_that_was_spared_after_a_fail_comes_after_the_next_clean_level()
    {
        using var game = new ReturningPlayer(cleared: 11).Start().EnterHome();
        game.Run(10);
        // The second play has a failure and is spared; the third has none and brings the ad,
        // although the play count alone has already moved past the second.
        Assert.False(Offer(wins: 1, fails: 0));
        Assert.False(Offer(wins: 2, fails: 1));
        Assert.True(Offer(wins: 3, fails: 0));

        static bool Offer(int wins, int fails)
        {
            (Controller.TotalPlayCount, Controller.ProgressSession.failCount) = (wins, fails);
            return Controller.ShowInterstitialAd(WatchInterstitialAdPathType.Unknow);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1000)]
    [InlineData(720, 960)]
    public void The_board_fills_its_area_after_a_resize(int width, int height)
    {
        using var game = Enter(3, "R=50");
        Screen.Resize(width, height);
        game.Step(5);
        // The board is nine slots wide and high, so it must match the shorter side of the area,
        // whichever that is after the resize.
        var (area, board) = (FieldArea.main!.Object.Rect.InWorld, 9 * Project.main.slot_offset);
        Assert.Equal(board, Math.Min(area.Width, area.Height), 0.01f);
        // Slots count from 0 to 8, so (4, 4) is the middle one and has to lie on the centre of the
        // area. Depth is left out of the distance.
        Assert.Equal(0, Vector3.Distance(FieldArea.main.Object.Position with { Z = 0 }, Slot.HasSlot(4, 4)!.Object.Position with { Z = 0 }), 0.01f);
    }

    [Fact]
    public void A_chosen_bomb_lands_on_the_board_and_a_hammer_is_paid_for_and_counted()
    {
        using var game = new ReturningPlayer(cleared: 12) { Boosters = 2 }.Start().EnterHome();
        game.SettleHome();
        game.Click("PlayButton");
        game.Run(2);
        game.Click("BoosterSelector/rainbow");
        game.Click("BoosterSelector/Play");
        // The selector's bomb arrives only after the level has opened, so both the open board and
        // the bomb are awaited before the next booster is used.
        game.Until(() => game.IsBoardOpen && Slot.allActive.Values.Any(cell => cell.chip is NodeBomb));
        game.Click("BoosterBar/glove");
        game.Run(1);
        game.Click(GameCamera.camera.WorldToScreen(Slot.allActive.Values.First(cell => cell.chip is SimpleChip).Object.Position));
        game.Until(() => game.IsBoardOpen && Controller.ProgressSession.usedBoosterCount == 1);
        // Two of each were owned and one of each was used.
        Assert.Equal((1, 1), (CurrentUser.main[ItemID.rainbow], CurrentUser.main[ItemID.glove]));
    }

    [Fact]
    public void A_chain_drawn_with_the_pointer_takes_every_cell_on_its_way()
    {
        using var game = new ReturningPlayer(cleared: 42).Start()
            .EnterLevel("moves 20\nrule Chain\ncolors R G B Y\ngoal ColorCollection R=4\nmap\n  R R R R\n  G B G B\n  Y Y B G\n  B G Y Y");
        var (bot, session) = (new Bot(1), SessionInfo.current!);
        for (var tries = 0; tries < 3 && game.TryUntil(() => game.IsBoardOpen || session.IsCompleteTarget()) && !session.IsCompleteTarget(); tries++)
            game.MakeMove(bot);
        // The top row holds the four reds the goal asks for, so a single chain through all of them
        // wins with 20 - 1 = 19 moves left. A chain that missed a cell would need a further move.
        Assert.Equal((true, 19), (game.TryUntil(session.IsCompleteTarget, 5), session.GetMovesCount()));
    }

    [Fact]
    public void A_missing_level_file_is_no_design_and_stops_the_game_with_its_name()
    {
        using var game = new ReturningPlayer(cleared: 1).Start();
        // Announced before the load, because the error is raised during it.
        game.ExpectError("level_lost");
        Assert.Null(LevelManager.LoadLevelDesignWithKey("lost"));
        Assert.Equal("content/levels/level_lost.xml: the file is missing", Application.Failure);
    }

    [Fact]
    public void Reading_the_first_level_once_ahead_keeps_nothing_and_leaves_a_level_read_ahead_to_be_handed_over()
    {
        using var game = new ReturningPlayer(cleared: 1).Start();
        // Kept from before the reads, to show at the end that none of them changed the selected
        // level.
        var (levels, selected) = (LevelManager.Instance, LevelDesign.selected);
        levels.ReadAhead(1);
        var fresh = levels.GetDesign(1);
        levels.ReadAhead(2);

        LevelManager.ReadFirstLevelOnce();

        var handed = levels.GetDesign(2);
        Assert.Equal(2, handed?.number);
        // A design read ahead is handed over once, so a second request must give another object.
        // The first level, asked for again, must not be the earlier object either.
        Assert.NotSame(handed, levels.GetDesign(2));
        Assert.NotSame(fresh, levels.GetDesign(1));
        Assert.Same(selected, LevelDesign.selected);
    }

    /// <summary>
    /// Clears all levels before the wanted one, so that it is the player's next: level 45 means 44
    /// cleared.
    /// </summary>
    private static HeadlessGame Enter(int level, string asked) => new ReturningPlayer(cleared: level - 1).Start().EnterLevel(LevelGallery.Sketch(level, 25, asked));
}
