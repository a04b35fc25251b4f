using Saffron.Game.Level.Clear.Tokens;
using Saffron.Game.Progression.Piggy;
using Saffron.Tools;
using Saffron.Tools.Gallery;
using Saffron.Tools.Playtest;

namespace Saffron.Game.Tests.Level;

// The screens that end a won level follow each other over a dimmed kitchen.
public sealed class LevelEndDimTests
{
    // The piggy bank's coins from level 13 on; a level-end offer on the first clear of level 150.
    [Theory]
    [InlineData(20, 12)]
    [InlineData(149, 150)]
    public void The_kitchen_stays_dimmed_from_the_extra_helpings_to_the_clear_popup(int cleared, int level)
    {
        using var game = new ReturningPlayer(cleared).Start();
        game.EnterLevel(LevelGallery.Sketch(level, moves: 10, asked: "R=1"));
        var clear = PopupManager.Instance!.GetInternalPopup(PopupName.LevelClear)!.Object;
        var (bot, offerUp, handingOver) = (new Bot(1), 0, false);
        var dims = new List<float>();
        game.Until(() =>
        {
            if (game.IsBoardOpen)
                bot.Choose()?.Make(SessionInfo.current!.rule);
            handingOver |= CollectEventsOnClear.Playing;
            if (handingOver)
                dims.Add(ScreenDim());
            // The player reads the offer before closing it.
            if (!clear.IsActive && game.CanClick("Close") && ++offerUp > 60)
                game.Click("Close");
            return clear.IsActive && AlphaGroup.AlphaOf(clear.FindBelow("Dim")!) >= 1;
        }, seconds: 200);

        Assert.Equal(level > 100, offerUp > 0);
        Assert.True(dims.SkipWhile(dim => dim < 0.7f).Min() >= 0.7f, string.Join(" ", dims.Select(dim => $"{dim:F2}")));
    }

    // A shade held for a dimmed screen that nothing follows lifts a moment after it has gone.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dimmed_screen_that_nothing_follows_leaves_the_page_clear(bool popup)
    {
        using var game = new ReturningPlayer(20).Start();
        game.EnterHopelessLevel(number: 14);
        game.Run(1);
        if (popup)
        {
            var offer = (Popup)PopupManager.Instance!.ShowPopup("Bundle/CongratulationLevelComplete")!;
            game.Run(1);
            offer.Dismiss();
        }
        else
        {
            PiggyBankBaseCollection.Began(500);
            game.Until(() => World.FindScene(PiggyBankUtil.GetCollectionSceneName()) is not null);
            game.Until(() => !PiggyBankBaseCollection.Playing);
        }
        game.Run(0.1f);
        Assert.True(ScreenDim() > 0.3f);
        game.Run(0.5f);
        Assert.Equal(0, ScreenDim());
    }

    // How dark the dims make the page, as the player sees it.
    static float ScreenDim() =>
        1 - World.FindAll<Image>().Where(image => image.Object.Name == DimHandOver.DimName && image.Object.IsActiveInScene)
            .Aggregate(1f, (left, dim) => left * (1 - Maths.Clamp01(dim.Color.A * AlphaGroup.AlphaOf(dim.Object))));
}
