/*
 * Drives the mini-games in a headless game through start, play, win, loss and restart, and checks
 * that the stored level sessions stay as they were. xUnit builds the class anew for each test
 * case, so every case has its own game with 30 levels cleared, disposed at its end. A test usually
 * edits the design while entering a game, lets PlayUntil make moves until a condition holds, and
 * then reads the session, the scene or the popups.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Level;
using Saffron.Game.Level.MiniGames;
using Saffron.Game.Level.MiniGames.ColdStorage;
using Saffron.Game.Level.MiniGames.Fire;
using Saffron.Game.Level.MiniGames.Schneeballen;
using Saffron.Services;
using Saffron.Tools;

namespace Saffron.Game.Tests.Level;

public sealed class MiniGameTests : IDisposable
{
    const int Cleared = 30;

    readonly HeadlessGame game = new ReturningPlayer(Cleared).Start();

    public static TheoryData<string> Games => ["schneeballen-1", "fire-1", "cold-storage-1"];

    static SessionInfo Session => SessionInfo.current!;

    static MiniGameScene? Screen => World.Find<MiniGameScene>();

    /// <summary>
    /// Null without a puppet or a current clip, which is what the schneeballen loss expects.
    /// </summary>
    string? Pose => game.Find("Puppet")?.Require<ClipPlayer>().Current?.Name;

    /// <summary>
    /// Joins the sessions of levels 0 to 31 as JSON, so one string comparison covers the cleared
    /// levels and the next one to play.
    /// </summary>
    static string Record => string.Join(' ', Enumerable.Range(0, Cleared + 2).Select(level => Json.Write(CurrentUser.main.sessions.Get(level))));

    public void Dispose() => game.Dispose();

    [Theory, MemberData(nameof(Games))]
    public void A_win_is_celebrated_once_can_be_skipped_and_pays_by_the_moves_left(string key)
    {
        game.EnterMiniGame(key, design => design.movesCount = 60);
        var (record, wins, celebrations) = (Record, 0, 0);
        Project.onLevelComplete.Add(() => wins++);
        EventBus.Subscription<LevelStatusEventArg>(status => celebrations += status.StatusCode == LevelStatusCode.Level_Complete ? 1 : 0);
        game.PlayUntil(Session.IsCompleteTarget);
        var movesLeft = Session.GetMovesCount();

        game.Until(() => game.Find("TapToSkip") is not null);
        game.Click("TapToSkip");
        game.Until(() => game.Find("LevelClear") is not null);
        // A second celebration or win would have these ten seconds to arrive and be counted.
        game.Run(10);

        // With 20 moves left, for example, the reward must be 100 + 10 * 20 = 300 coins.
        Assert.Equal((1, 1, 100 + 10 * movesLeft), (celebrations, wins, GameController.CalculateClearRewardCoins()));
        Assert.Null(game.Find("TapToSkip"));
        Assert.Equal(record, Record);
    }

    [Theory]
    [InlineData("schneeballen-1", 1, null)]
    [InlineData("fire-1", 1, MiniGameSceneFire.Fail)]
    [InlineData("cold-storage-1", 0, MiniGameSceneColdStorage.Fail)]
    public void A_loss_shows_the_sign_goes_home_and_books_nothing(string key, int movesMade, string? pose)
    {
        // A goal of 99 is out of reach with a single move, so the game can only be lost.
        game.EnterMiniGame(key, design => (design.movesCount, design.goals[0]["count"].Int) = (1, 99));
        var (record, progress, losses) = (Record, Json.Write(GameController.Instance.ProgressSession), 0);
        Outside.Services.Journal.Written += entry => losses += entry.Name == "v_level_lose" ? 1 : 0;
        // One move made means waiting for a count of 0. For cold storage the target is 1, the
        // count it starts with, so its loss must come without a move, within the 90 seconds
        // allowed below.
        game.PlayUntil(() => Session.GetMovesCount() == 1 - movesMade);

        game.Until(() => game.Find(nameof(MiniGameFailPopup)) is not null, seconds: 90);
        Assert.Equal(pose, Pose);

        game.Until(() => SessionInfo.current is null && !GameController.Instance.IsLoading());
        Assert.Null(Screen);
        Assert.Equal((record, progress, 0), (Record, Json.Write(GameController.Instance.ProgressSession), losses));
    }

    [Theory, MemberData(nameof(Games))]
    public void Each_game_says_what_to_collect_as_it_starts_on_a_card_while_its_board_already_takes_moves(string key)
    {
        game.EnterMiniGame(key);
        var hint = Screen!.Object.FindBelow("Hint")!;
        var words = hint.GetInChildren<Label>()!;
        Assert.True(hint.IsActiveInScene);
        Assert.StartsWith("Match beside the", words.Text, StringComparison.Ordinal);
        // Its words stand on a card, as the level's tutorials do, not bare over the pieces.
        var (card, ink) = (HitTest.BoxOnScreen(hint), HitTest.BoxOnScreen(words.Object, words.Ink));
        // Both opposite corners of the words' box lie within the card's box, so the whole of it
        // does.
        Assert.True(hint.Get<Image>() is { Sprite: not null } && card.Contains(ink.Min) && card.Contains(ink.Max), $"{key}: the hint's words are not on a card");
        var moves = Session.GetMovesCount();
        game.PlayUntil(() => Session.GetMovesCount() < moves);
        game.Run(5);
        Assert.False(hint.IsActiveInScene);
    }

    [Fact]
    public void A_game_that_ends_before_its_hint_has_faded_takes_the_hint_away_before_the_banner_of_the_end()
    {
        game.EnterMiniGame("fire-3", design => design.movesCount = 1);
        var hint = Screen!.Object.FindBelow("Hint")!;
        game.PlayUntil(() => Session.GetMovesCount() == 0);
        // Long enough for the hint to go, yet before the fail popup, whose absence below proves
        // the order.
        game.Run(0.6f);
        Assert.False(hint.IsActiveInScene);
        Assert.Null(game.Find(nameof(MiniGameFailPopup)));
    }

    [Theory, MemberData(nameof(Games))]
    public void Restart_plays_the_same_mini_game_afresh(string key)
    {
        game.EnterMiniGame(key);
        var (record, first, name, moves) = (Record, Screen!, Session.design.miniGame, Session.GetMovesCount());
        // At least one move is spent first; otherwise an equal move count after the restart would
        // prove nothing.
        game.PlayUntil(() => Session.GetMovesCount() < moves && game.IsBoardOpen);

        game.Back();
        game.Click("Restart");
        // The old scene's board can be open too, so its death is what shows that the open board is
        // the new one.
        game.Until(() => first.IsDead && game.IsBoardOpen);

        Assert.Equal((name, moves, record), (Session.design.miniGame, Session.GetMovesCount(), Record));
        game.PlayUntil(() => game.Find("LevelClear") is not null);
    }

    [Theory]
    [InlineData("Play", true)]
    [InlineData("Close", false)]
    public void The_invitation_comes_once_whatever_is_chosen(string button, bool plays)
    {
        game.EnterHome().SettleHome();
        game.Click("PlayButton");
        game.Click($"{nameof(MiniGameSchneeballenPopup)}/{button}");
        game.Run(5);

        Assert.Equal(plays, Screen is MiniGameSceneSchneeballen);
        Assert.False(MiniGameManager.IsLevelToMiniGame(Cleared));
    }

    [Fact]
    public void The_frost_advances_by_fifths_of_the_time_but_not_in_the_last()
    {
        game.EnterMiniGame("cold-storage-1", design => design.goals[1]["timer"].Int = 30);
        var (scene, timer) = ((MiniGameSceneColdStorage)Screen!, Session.GetGoal<TimerGoal>()!);
        // A fifth of 30 seconds is 6: the step rises with 24, 18 and 12 seconds left, and 1 second
        // left shows that passing 6 did not raise it again.
        foreach (var (left, step) in new[] { (25, 1), (24, 2), (18, 3), (12, 4), (1, 4) })
        {
            game.Until(() => timer.time == left);
            Assert.Equal(step, scene.Step);
        }
    }

    [Fact]
    public void The_counters_show_what_has_been_collected()
    {
        game.EnterMiniGame("fire-1", design => design.goals[0]["count"].Int = 10);
        var fraction = World.Find<TargetCounterFireExtinguisher>()!;
        Assert.Equal("0/10", fraction.counter!.Text);
        // The counter is given what is left and writes what is collected: 10 - 7 = 3.
        fraction.ShowValue("7");
        Assert.Equal("3/10", fraction.counter.Text);
    }

    [Fact]
    public void The_pastry_cracks_by_quarters()
    {
        game.EnterMiniGame("schneeballen-1", design => design.goals[0]["count"].Int = 8);
        var pastry = World.Find<TargetCounterMiniGameSchneeballen>()!;
        // Of 8, having 6, 4 and 2 left gives 0.75, 0.5 and 0.25, and each quarter has its own
        // picture and gauge colour.
        foreach (var (left, look, color) in new[] { (6, 2, Palette.GaugeHigh), (4, 1, Palette.GaugeHalf), (2, 0, Palette.GaugeLow) })
        {
            pastry.ShowValue($"{left}");
            game.Run(1);
            Assert.Equal((left / 8f, (Sprite)$"mini-games/pastry-{look}"), (pastry.GetCurrentValue(), pastry.icon.Sprite));
            Assert.Contains(pastry.Object.GetAllInChildren<Image>(), image => image.Color == color);
        }
    }
}
