using Saffron.Engine.Input;
using Saffron.Game.Home;
using Saffron.Game.Level;
using Saffron.Game.Level.Clear;
using Saffron.Tools;
using Saffron.Tools.Gallery;
using Saffron.Tools.Playtest;

namespace Saffron.Game.Tests.Level;

/// <summary>
/// The game ends at moments spread from the match that completes the order to the popup's rewards landing after Continue, and
/// comes back with the level, its coins and its star all kept, or none of them, each once.
/// </summary>
public sealed class WinInterruptionTests
{
    public enum Ending { Closed, KilledBetweenFrames, KilledInAFrame }

    const int Moments = 30, Level = 2;

    const float ContinueAfterSeconds = 2.5f;

    /// <summary>In frames from the last match: the whole span, to home with the rewards landed.</summary>
    static readonly Lazy<int> Span = new(() =>
    {
        using var game = new ReturningPlayer(cleared: Level - 1) { Coins = 0 }.Start();
        var play = new Play(game);
        while (!play.IsHome)
            play.Advance();
        return play.Frames;
    });

    public static TheoryData<Ending, int> Cases()
    {
        var cases = new TheoryData<Ending, int>();
        foreach (var ending in Enum.GetValues<Ending>())
        {
            for (var moment = 0; moment < Moments; moment++)
                cases.Add(ending, moment);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_win_ended_at_any_moment_keeps_its_level_coins_and_star_together_and_once(Ending ending, int moment)
    {
        using var game = new ReturningPlayer(cleared: Level - 1) { Coins = 0 }.Start();
        var play = new Play(game);
        while (play.Frames < moment * (Span.Value - 1) / (Moments - 1))
            play.Advance();
        var won = play.Won;
        switch (ending)
        {
            case Ending.Closed: game.Restart(); break;
            case Ending.KilledBetweenFrames: game.Restart(killed: true); break;
            case Ending.KilledInAFrame: game.Crash(); break;
        }
        game.Until(() => Player.IsInitialized);
        game.Run(2);

        // Ended once "Order complete" shows, or during the bonus, the level is won all the same.
        Assert.True(won || !play.OrderShownComplete, $"The win was not booked {play.Frames} frames after the last match, with the order shown complete.");
        var kept = (Player.Instance.GetLatestLevelNumber(), Player.Instance.Coin, Player.Instance.GiftStar);
        Assert.Equal(won ? (Level, play.Reward, 1) : (Level - 1, 0, 0), kept);
    }

    /// <summary>Plays the level with the bot to its last match, then one frame a call; presses Continue once the popup has been up a while.</summary>
    sealed class Play
    {
        readonly HeadlessGame game;
        readonly SceneObject popup, orderComplete;
        int popupFrames;

        public Play(HeadlessGame game)
        {
            this.game = game;
            game.EnterLevel(LevelGallery.Sketch(Level, moves: 10, asked: "R=1"));
            popup = PopupManager.Instance!.GetInternalPopup(PopupName.LevelClear)!.Object;
            orderComplete = PopupManager.Instance.GetInternalPopup(PopupName.TargetIsReached)!.Object;
            new Bot(1).PlayToLastMatch(game);
            Observe();
        }

        public int Frames { get; private set; }

        /// <summary>The win was booked in a frame that has been stored.</summary>
        public bool Won { get; private set; }

        /// <summary>"Order complete" has shown in a stored frame.</summary>
        public bool OrderShownComplete { get; private set; }

        /// <summary>The coins the level paid, once it was won.</summary>
        public int Reward { get; private set; }

        /// <summary>Back home, a moment after the popup went.</summary>
        public bool IsHome => popupFrames > 0 && !popup.IsActive && SessionInfo.current is null && MainScene.Instance is { Object.IsActiveInScene: true };

        public void Advance()
        {
            if (popup.IsActive && ++popupFrames == (int)(ContinueAfterSeconds * Time.StepsPerSecond))
            {
                var point = game.PointOf("LevelClear/Continue");
                InputQueue.Press(point);
                InputQueue.Release(point);
            }
            game.Step();
            Frames++;
            Observe();
        }

        void Observe()
        {
            OrderShownComplete |= orderComplete.IsActive;
            if (SessionInfo.current is { Outcome: SessionOutcome.Won })
                (Won, Reward) = (true, GameController.CalculateClearRewardCoins());
        }
    }
}
