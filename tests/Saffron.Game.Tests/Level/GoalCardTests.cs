/*
 * Plays a level to its last match with a bot, then steps frame by frame until the clear popup is
 * active, checking the goal card on every frame. The session's TargetIsReached splits those frames
 * in two: until it is set the order bubble must keep its full size, and from then on the frames
 * count as bonus. The two counts and the bubble's last scale are judged after the loop, so a phase
 * that was skipped altogether fails as well.
 */
using Saffron.Game.Level;
using Saffron.Game.Level.Clear;
using Saffron.Game.Level.Hud;
using Saffron.Tools;
using Saffron.Tools.Gallery;
using Saffron.Tools.Playtest;

namespace Saffron.Game.Tests.Level;

/// <summary>The goal card through a win with moves left: whole, with its ticks, while "Order complete!" shows and the bonus plays; the customer's bubble goes as the bonus begins.</summary>
public sealed class GoalCardTests
{
    [Fact]
    public void The_goals_stay_ticked_through_order_complete_and_the_bonus_while_the_order_bubble_shrinks_once_the_bonus_runs()
    {
        using var game = new ReturningPlayer(cleared: 2).Start();
        game.EnterLevel(LevelGallery.Sketch(3, moves: 12, asked: "R=1"));
        var orderComplete = PopupManager.Instance!.GetInternalPopup(PopupName.TargetIsReached)!.Object;
        var clear = PopupManager.Instance.GetInternalPopup(PopupName.LevelClear)!.Object;
        new Bot(1).PlayToLastMatch(game);
        var goals = game.Find("GameScene/Goals")!;
        var bubble = game.Find("GameScene/OrderBubble")!;
        var counters = goals.GetAllInChildren<TargetCounter>(includeInactive: true);
        // All is true for an empty sequence, so a card without counters would otherwise pass on
        // every frame.
        Assert.NotEmpty(counters);

        var (orderFrames, bonusFrames) = (0, 0);
        // Bounded at sixty seconds of steps, so that a popup that never comes ends in the
        // assertion below instead of an endless loop.
        for (var frame = 0; frame < 60 * Time.StepsPerSecond && !clear.IsActive; frame++)
        {
            game.Step();
            var ticked = counters.All(counter => counter.Object.IsActiveInScene && counter.Object.Find("Tick") is { IsActiveInScene: true });
            Assert.True(ticked, $"A goal lost its picture or its tick {frame} frames after the last match.");
            Assert.Equal(1f, goals.LocalScale.X, 2);
            if (!SessionInfo.current!.rule.TargetIsReached)
            {
                Assert.Equal(1f, bubble.LocalScale.X, 2);
                orderFrames += orderComplete.IsActive ? 1 : 0;
            }
            else
            {
                bonusFrames++;
            }
        }

        Assert.True(clear.IsActive, "The clear popup never came.");
        Assert.True(orderFrames > Time.StepsPerSecond, $"\"Order complete!\" showed over the whole card for only {orderFrames} frames.");
        Assert.True(bonusFrames > 0 && bubble.LocalScale.X < .01f, "The order bubble did not go with the customer once the bonus began.");
    }
}
