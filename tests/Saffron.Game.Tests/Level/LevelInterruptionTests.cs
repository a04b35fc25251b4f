/*
 * Interrupts a level at its preview, in the middle of a move, on the way home and during play, and
 * checks that neither the result nor the moves go wrong. Ads are steered by a ServiceFault or by
 * closing the sample card, and the level is left through the controller's own TryAgain and
 * BackToMain. The moves granted, the session's Outcome and the player's statistics then tell what
 * was booked.
 */
using Saffron.Game.Level;
using Saffron.Services;
using Saffron.Tools;
using Saffron.Tools.Gallery;
using Saffron.Tools.Levels;
using Saffron.Tools.Playtest;

namespace Saffron.Game.Tests.Level;

/// <summary>Ads and changes of mind at awkward moments.</summary>
public sealed class LevelInterruptionTests
{
    private const int Moves = 25;

    private static GameController Controller => GameController.Instance;

    /// <summary>
    /// Just the ad that works adds its five moves, 25 + 5 = 30. One that fails or never answers
    /// leaves 25, and the board has to open all the same.
    /// </summary>
    [Theory]
    [InlineData(ServiceFault.None, Moves + 5)]
    [InlineData(ServiceFault.Fail, Moves)]
    [InlineData(ServiceFault.Silence, Moves)]
    public void The_goal_preview_lets_the_player_through_whatever_becomes_of_its_ad(ServiceFault fault, int moves)
    {
        using var game = new ReturningPlayer(cleared: 44).Start()
            .OpenLevel(() => LevelSketch.Parse(LevelGallery.Sketch(45, Moves, "R=50"), "sketch"));
        game.Run(0.6f);
        game.PlayAd("GoalPreview/Ad", fault);
        game.Until(() => game.IsBoardOpen);
        Assert.Equal(moves, SessionInfo.current!.GetMovesCount());
    }

    /// <summary>
    /// The move under way would win the first case (R=1) and lose the second, where it is the last
    /// of one. Given up before it settles, either counts as one failure, with no outcome and no new
    /// level reached.
    /// </summary>
    [Theory]
    [InlineData("R=1", Moves)]
    [InlineData("R=999", 1)]
    public void A_level_given_up_in_mid_move_is_neither_won_nor_lost_behind_the_booster_selector(string asked, int moves)
    {
        using var game = new ReturningPlayer(cleared: 11).Start().EnterLevel(LevelGallery.Sketch(12, moves, asked));
        var (bot, session) = (new Bot(1), SessionInfo.current!);
        bot.Choose()!.Make(session.rule);
        Controller.TryAgain();
        game.Run(40);
        Assert.Equal(asked == "R=1", session.IsCompleteTarget());
        Assert.Null(session.Outcome);
        game.Click("BoosterSelector/Play");
        game.Until(() => SessionInfo.current != session && game.IsBoardOpen);
        Assert.Equal((1, 11), (CurrentUser.main.sessions[12].failedCount, Player.Instance.GetLatestLevelNumber()));
    }

    [Fact]
    public void The_way_home_waits_for_as_long_as_the_interstitial_is_up()
    {
        using var game = new ReturningPlayer(cleared: 11).Start().EnterLevel(LevelGallery.Sketch(12, Moves, "R=50"));
        // Makes an interstitial due on the way home.
        Controller.TotalPlayCount = 2;
        Controller.BackToMain();
        game.Until(() => Application.IsPaused);
        game.Run(15);
        Assert.NotNull(SessionInfo.current);
        game.Click("SampleAdCard/Continue");
        game.Until(() => !Controller.IsLoading(), seconds: 4);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    public void From_the_sixth_level_an_ad_buys_one_bomb_a_level_and_the_button_says_so(int level, int bombs)
    {
        using var game = new ReturningPlayer(cleared: level - 1).Start().EnterLevel(LevelGallery.Sketch(level, Moves, "R=50"));
        var before = Bombs();
        // Tries twice, so that a second bomb would be noticed at level 6; at level 5 the button
        // cannot be clicked and the loop ends at once.
        for (var tries = 0; tries < 2 && game.CanClick("FreePlayAds/Watch"); tries++)
        {
            game.Click("FreePlayAds/Watch");
            game.Run(5);
            if (Application.IsPaused)
                game.Click("SampleAdCard/Continue");
            game.Run(4);
        }

        Assert.Equal(before + bombs, Bombs());
        // A button that has paid out no longer reads "Free".
        Assert.Equal(bombs > 0, game.Texts.Contains("Used"));

        static int Bombs() => Slot.allActive.Values.Count(cell => cell.chip is IBomb);
    }
}
