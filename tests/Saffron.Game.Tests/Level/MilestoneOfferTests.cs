/*
 * Plays level 50 with a bot, from a save with 49 levels cleared and no coins, until the
 * congratulations appear, then checks that the package on them can be bought at once.
 */
using Saffron.Game.Level.Clear;
using Saffron.Tools;
using Saffron.Tools.Gallery;
using Saffron.Tools.Levels;
using Saffron.Tools.Playtest;

namespace Saffron.Game.Tests.Level;

public sealed class MilestoneOfferTests : IDisposable
{
    readonly HeadlessGame milestone = new ReturningPlayer(cleared: 49) { Coins = 0 }.Start();

    public void Dispose() => milestone.Dispose();

    [Fact]
    public void The_milestone_that_a_win_opens_offers_its_package_unlocked()
    {
        var bot = new Bot(1);
        // The wait's condition also does the playing: each check claims a waiting gift or makes at
        // most one move, then looks for the congratulations.
        milestone.OpenLevel(() => LevelSketch.Parse(LevelGallery.Sketch(50, moves: 10, asked: "R=1"), "sketch")).Until(() =>
        {
            // A gift may greet the level first.
            if (milestone.CanClick("Claim"))
                milestone.Click("Claim");
            else if (milestone.IsBoardOpen)
                bot.Choose()?.Make(SessionInfo.current!.rule);
            return World.Find<CongratulationsLevelComplete>() is not null;
        }, seconds: 200);
        milestone.Run(1.2f);

        Assert.Contains("50 Level Complete", milestone.Texts);
        Assert.DoesNotContain(milestone.Texts, text => text.Contains("to unlock", StringComparison.Ordinal));
        Assert.True(milestone.CanClick("Buy"));
    }
}
