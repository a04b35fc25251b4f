/*
 * Checks the food truck of the home page from its tables and drawings to whole purchases played in
 * a headless game. The first tests read data alone: cities, styles, prices and the room each
 * picture takes. The later ones start at home through AtHome, which may plant a saved truck
 * record, then click through the popups and let PlayOut see the chests and celebrations to their
 * end. Several kill and restart the game halfway, to show that stages, boosters and city rewards
 * are paid once. Stages run from 0, a bare start, to 5, a finished truck that goes by the dish's
 * own name.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Home;
using Saffron.Game.Home.City;
using Saffron.Game.Home.Truck;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Shopping;
using Saffron.Services;
using Saffron.Tools;
using SkiaSharp;

namespace Saffron.Game.Tests.Home;

public sealed class FoodTruckTests
{
    /// <summary>
    /// The boosters that a stage's chest may pay. Tests add up all three, so that they need not
    /// know which one came.
    /// </summary>
    private static readonly ItemID[] StageGifts = [ItemID.rainbow, ItemID.linebomb, ItemID.simplebomb];

    /// <summary>
    /// Read anew at each use, so that after a restart the tests see the core of the game now
    /// running and not one kept from before.
    /// </summary>
    private static FoodTruckCore Truck => FoodTruckCore.Main!;

    /// <summary>
    /// Starts a returning player's game and brings it to rest on the home page. A null record
    /// leaves the truck's key unwritten; lost is handed on to EnterHome for a record that cannot be
    /// read.
    /// </summary>
    private static HeadlessGame AtHome(int cleared = 6, int coins = 1000, string? record = null, bool lost = false)
    {
        var game = new ReturningPlayer(cleared) { Coins = coins }.Start(new()
        {
            Prepare = () =>
            {
                // The record has to be in the store before the game starts, because the truck core
                // reads it while starting up.
                if (record is not null)
                    KeyValueStore.SetString(FoodTruckCore.key_saved_data, record);
            },
        });
        game.EnterHome(lost).SettleHome();
        game.Until(() => FoodTruckCore.Initialized);
        return game;
    }

    /// <summary>
    /// Clicks through whatever chest or celebration comes up until isDone holds. The condition is
    /// looked at before each click, so a test can stop with a popup still open. The 200 glances of
    /// 0.3 seconds give up after about a minute of game time, besides what the clicks take, and the
    /// last check then fails.
    /// </summary>
    private static void PlayOut(HeadlessGame game, Func<bool> isDone)
    {
        for (var glance = 0; glance < 200 && !isDone(); glance++)
        {
            // At most one control is clicked at a glance, the first in this order that can be: a
            // reward is claimed before anything is tapped, and the next city comes last.
            if (Array.Find(["Claim", "Tap", "NewCity"], game.CanClick) is { } control)
                game.Click(control);
            game.Run(0.3f);
        }

        Assert.True(isDone());
    }

    /// <summary>
    /// The name of the truck object now standing on the page, so tests see what was built as well
    /// as what was saved.
    /// </summary>
    private static string Model => Truck.foodtruck!.Name;

    /// <summary>
    /// Goes through the city table: a truck's table must carry the truck's own name, number its
    /// stages 0 to 4 in order and use the five shared models in their order. The first stage may
    /// cost at most 1000 coins, which is what a new player has.
    /// </summary>
    [Fact]
    public void EveryCityHasATruckOfFiveModelsWhoseFirstStageANewPlayerCanPay()
    {
        using var game = new ReturningPlayer().Start();
        foreach (var (_, name) in CityTable.Rows)
        {
            var table = FoodTruckCore.LoadTable(name)!;
            Assert.Equal(name, table.goal);
            Assert.Equal([0, 1, 2, 3, 4], table.elements.Select(element => element.stage));
            Assert.Equal(FoodTruckArt.Models, table.elements.Select(element => element.type));
            Assert.InRange(table[0].requiredCoins, 1, 1000);
            Assert.True(table[0].requiredAds > 0);
            // The appended element stands for the finished truck, whose model is named after the
            // truck itself and is not among the five stages, yet needs a template too.
            Assert.All(table.elements.Append(new() { type = name }), element => Assert.True(Templates.Has(FoodTruckModels.Path(name, element.type))));
        }

        // Counts the city trucks that have a look of their own among the dishes. Adding a city
        // with such a dish, or taking one away, changes this number.
        Assert.Equal(31, FoodTruckDishes.Looks.Keys.Intersect(CityTable.Rows.Select(row => row.FoodTruck)).Count());
    }

    [Fact]
    public void EveryCitysTruckIsBuiltItsOwnWay()
    {
        var trucks = CityTable.Rows.Select(row => row.FoodTruck).ToList();
        // Both sides are sorted and compared whole, so a truck without a style fails, and so does
        // a style left over for a truck that no city has.
        Assert.Equal(trucks.Order(), FoodTruckStyles.ByTruck.Keys.Order());
        Assert.Equal(trucks.Count, trucks.Select(FoodTruckStyles.Of).Distinct().Count());
        // The silhouette and the serving window are what tell two trucks apart at the size the home page shows them.
        Assert.Equal(trucks.Count, trucks.Select(FoodTruckStyles.Of).Select(style => (style.Build, style.Opening)).Distinct().Count());
    }

    // Each build puts the dish, the roof board and the roofs of its own; whatever reached above the picture would be cut off flat.
    [Fact]
    public void NoModelOfAnyTruckIsCutOffAtTheTopOfItsPicture()
    {
        const int Width = 512, Height = 320;
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        var cut = new List<string>();
        foreach (var (_, truck) in CityTable.Rows)
            foreach (var model in FoodTruckArt.Models.Append(truck))
            {
                canvas.Clear();
                FoodTruckArt.Model(truck, model).Paint(canvas, new SKRect(0, 0, Width, Height));
                // The finished truck's glow fans out to the edges by design; nothing solid may.
                var most = model == truck ? 160 : 0;
                // Looks at the top row of pixels alone: one that is not fully clear means that the
                // drawing reached the edge. The finished truck may have alpha up to 160 there,
                // which lets its glow through but not solid paint.
                if (Enumerable.Range(0, Width).Any(x => bitmap.GetPixel(x, 0).Alpha > most))
                    cut.Add($"{truck} {model}");
            }

        Assert.Empty(cut);
    }

    // The deluxe truck's menu board and roof board, and the cart's topper, once stood past the home page's slab.
    [Fact]
    public void EveryModelOfEveryTruckStaysOnTheHomePagesSlab()
    {
        var (slab, middle) = FoodTruckButton.Slab;
        var spilt = new List<string>();
        foreach (var (_, truck) in CityTable.Rows)
            foreach (var model in FoodTruckArt.Models.Append(truck))
            {
                var sprite = FoodTruckArt.Model(truck, model);
                // The sprite is placed as the button places it, but measured by DrawnBounds, so
                // that empty margins in the picture do not count as spilling over.
                var (size, at) = FoodTruckButton.IconPlace(sprite);
                var (drawn, scale) = (sprite.DrawnBounds, size.X / sprite.Size.X);
                // The drawing's box on the button, with y up, against the slab's.
                var (left, top) = (at.X - size.X / 2 + drawn.Left * scale, at.Y + size.Y / 2 - drawn.Top * scale);
                var (right, bottom) = (left + drawn.Width * scale, top - drawn.Height * scale);
                if (left < middle.X - slab.X / 2 || right > middle.X + slab.X / 2 || bottom < middle.Y - slab.Y / 2 || top > middle.Y + slab.Y / 2)
                    spilt.Add($"{truck} {model}");
            }

        Assert.Empty(spilt);
    }

    // What a player who buys nothing has for a city's truck: the coins of a new player or the rewards of the city before and of
    // its truck, the reward for the city's last landmark, and the least that a win pays for each star the landmarks cost.
    [Fact]
    public void EveryTruckIsPaidForByTheFreeRewardsOfItsCity()
    {
        const int NewPlayerCoins = 1000, CityReward = 1000, TruckReward = 300, LandmarksReward = 500, LeastCoinsAWin = 10;
        using var game = new ReturningPlayer().Start();
        foreach (var (index, (city, truck)) in CityTable.Rows.Index())
        {
            var stars = Templates.Load(CityTemplates.Folder + city)!.Require<CityObject>().data.landmarks.Sum(landmark => landmark.requiredStars);
            // The first city starts from the new player's 1000 coins, later ones from 1000 + 300
            // in rewards. With six stars of landmarks the first city gives 1000 + 500 + 60 = 1560,
            // and the five stages together may not cost more.
            var income = (index == 0 ? NewPlayerCoins : CityReward + TruckReward) + LandmarksReward + stars * LeastCoinsAWin;
            Assert.InRange(FoodTruckCore.LoadTable(truck)!.elements.Sum(element => element.requiredCoins), 1, income);
        }
    }

    /// <summary>
    /// The list holds the index of the last element of each run of one type: A A B B B C ends its
    /// runs at 1, 4 and 5. IsMilestone does not simply look its argument up there: 3 passes in the
    /// first row without being in the list, and 5 passes in the last, where the stages end at 4.
    /// </summary>
    [Theory]
    [InlineData("A A B B B C", "1 4 5", 3, true)]
    [InlineData("A A B B B C", "1 4 5", 2, false)]
    [InlineData("Cart Trike Van Truck Deluxe", "0 1 2 3 4", 5, true)]
    public void MilestonesAreTheLastStageOfEachModel(string types, string milestones, int stage, bool isMilestone)
    {
        var table = new FoodTruckUpgradeData { elements = [.. types.Split(' ').Select((type, index) => new FoodTruckUpgradeElement { type = type, stage = index })] };
        Assert.Equal(milestones, string.Join(' ', table.GetMilestones()));
        Assert.Equal(isMilestone, table.IsMilestone(stage));
    }

    /// <summary>
    /// The first and third rows come back changed, as a text from the phrases would have them; the
    /// second has no text and comes back letter for letter.
    /// </summary>
    [Theory]
    [InlineData("Baguette sandwich", "Baguette Sandwich")]
    [InlineData("Baguettesandwich", "Baguettesandwich")]
    [InlineData("Hotdog", "Hot Dog")]
    [InlineData("Noodles", "Noodles")]
    public void ADishIsShownByItsTextOrElseByItsName(string name, string shown)
    {
        using var game = new HeadlessGame();
        Assert.Equal(shown, FoodTruckNames.GetFoodTruckLocalizationName(name));
    }

    /// <summary>
    /// A missing record and an unreadable one both begin at stage 0, but only the unreadable one is
    /// reported as lost. Stage 5 lies past the last table row and shows the finished truck under
    /// its own name.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "Cart", false)]
    [InlineData("{broken", 0, "Cart", true)]
    [InlineData("""{"currentStage":-2,"watchedAdCount":0}""", 0, "Cart", false)] // brought into range, not given up
    [InlineData("""{"currentStage":2,"watchedAdCount":0}""", 2, "Van", false)]
    [InlineData("""{"currentStage":5,"watchedAdCount":0}""", 5, "Hotdog", false)]
    public void StartUpReadsTheRecordOrBeginsAfresh(string? record, int stage, string model, bool lost)
    {
        using var game = AtHome(record: record, lost: lost);
        Assert.Equal((stage, model), (Truck.savedData.currentStage, Model));
        // The store is read back to show that start-up writes the record it settled on, even where
        // there was none or where the stage had to be brought into range.
        Assert.Equal($$"""{"currentStage":{{stage}},"watchedAdCount":0}""", KeyValueStore.GetString(FoodTruckCore.key_saved_data));
        // A record at stage 5 is enough to have the truck in the collection and the button in its
        // finished state, without any purchase in this run.
        Assert.Equal(stage == 5, Player.Instance.IsFoodTruckCollected("Hotdog"));
        Assert.Equal(stage == 5, game.CanClick("FoodTruckButton/Complete"));
    }

    /// <summary>
    /// The first stage costs exactly 100 coins here, so this is the lower edge of what can be
    /// bought; the test with 99 coins is its other side.
    /// </summary>
    [Fact]
    public void CoinsThatJustPayAStageBuyItAndItsBoosterAndTheNextModel()
    {
        using var game = AtHome(coins: 100);
        game.Click("FoodTruckButton/Open");
        game.Click("FoodTruckPopup/Coins");
        // While its bar fills, the popup already counts the stage it sold.
        game.Run(0.5f);
        Assert.True(PopupManager.Instance!.GetPopup<FoodTruckPopup>(out _));
        Assert.Contains("1 of 5 stages built", game.Texts);
        // Waits for the booster and for the flow popup to go as well, since the model and the
        // count on the button are checked right after.
        PlayOut(game, () => StageGifts.Sum(item => CurrentUser.main[item]) == 1 && !PopupManager.Instance!.GetPopup<FoodTruckUpgradeFlowPopup>(out _));

        Assert.Equal((0, 1, "Trike"), (Player.Instance.Coin, Truck.savedData.currentStage, Model));
        Assert.Contains("1/5", game.Texts);
    }

    /// <summary>
    /// Kills the game on either side of the grant: with the chest opened but not claimed, or with
    /// the booster already paid while the chest is still on show. Either way the restart must end
    /// with the coins spent, stage 1 and a single booster.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStageKilledAroundItsChestPaysItsBoosterOnce(bool killedAfterTheGrant)
    {
        using var game = AtHome(coins: 100);
        game.Click("FoodTruckButton/Open");
        game.Click("FoodTruckPopup/Coins");
        game.Click("Chest/Tap", seconds: 10);
        if (killedAfterTheGrant)
        {
            game.Click("Chest/Claim", seconds: 5);
            game.Until(() => StageGifts.Sum(item => CurrentUser.main[item]) == 1);
            // Makes sure that the kill falls while the chest still plays; once it was over, the
            // second case would test nothing.
            Assert.True(BoosterGiftBoxInMain.Playing);
        }
        game.Restart(killed: true);

        game.EnterHome();
        // A chest still owed is opened and claimed on the way, and the flow counts as complete
        // only after that.
        PlayOut(game, () => MainScene.Instance is { isFlowComplete: true });
        Assert.Equal((0, 1, 1), (Player.Instance.Coin, Truck.savedData.currentStage, StageGifts.Sum(item => CurrentUser.main[item])));
        // Nothing may stay owed, or a later start would pay the booster a second time.
        Assert.False(OwedChests.Any());
    }

    /// <summary>
    /// One coin short of the price: the balance and the stage stay as they were, and the popup goes
    /// away.
    /// </summary>
    [Fact]
    public void TooFewCoinsBuyNothingAndCloseThePopup()
    {
        using var game = AtHome(coins: 99);
        game.Click("FoodTruckButton/Open");
        game.Click("FoodTruckPopup/Coins");
        game.Run(1);

        Assert.Equal((99, 0), (Player.Instance.Coin, Truck.savedData.currentStage));
        Assert.False(PopupManager.Instance!.GetPopup<FoodTruckPopup>(out _));
    }

    /// <summary>
    /// The first stage can be had for three ads instead of coins. Two only raise the saved count;
    /// the third buys the stage, sets the count back to 0 and leaves the 1000 coins alone.
    /// </summary>
    [Fact]
    public void EachAdCountsAndTheThirdBuysTheFirstStage()
    {
        using var game = AtHome();
        game.Click("FoodTruckButton/Open");
        for (var ad = 1; ad <= 2; ad++)
        {
            game.Click("FoodTruckPopup/Ad");
            game.Click("Continue", seconds: 10);
            // The count is waited for, because it changes some time after the ad has been closed.
            game.Until(() => Truck.savedData.watchedAdCount == ad);
            Assert.Contains($"Free {ad}/3", game.Texts);
        }

        game.Click("FoodTruckPopup/Ad");
        game.Click("Continue", seconds: 10);
        PlayOut(game, () => Truck.savedData.currentStage == 1 && !BoosterGiftBoxInMain.Playing);
        Assert.Equal((0, 1000), (Truck.savedData.watchedAdCount, Player.Instance.Coin));
    }

    /// <summary>
    /// With the ad service refusing, the click ends in a notice, and neither the ad count nor the
    /// stage moves.
    /// </summary>
    [Fact]
    public void WithoutAnAdThePlayerIsToldAndNothingCounts()
    {
        using var game = AtHome();
        Outside.Ads.Fault = ServiceFault.Refuse;
        game.Click("FoodTruckButton/Open");
        game.Click("FoodTruckPopup/Ad");
        game.Until(() => game.CanClick("NoAdPopup/Close"));
        Assert.Equal((0, 0), (Truck.savedData.watchedAdCount, Truck.savedData.currentStage));
    }

    /// <summary>
    /// Starts without coins at stage 1, so only the bundle can have paid for the step to stage 2.
    /// </summary>
    [Fact]
    public void TheStarBundlePaysTheStageShownAndNoOther()
    {
        using var game = AtHome(coins: 0, record: """{"currentStage":1,"watchedAdCount":0}""");
        game.Click("FoodTruckButton/Open");
        game.Click("StarBundle/Buy");
        game.Run(1);
        game.Click("Buy");
        PlayOut(game, () => Truck.savedData.currentStage == 2 && !PopupManager.Instance!.GetPopup<FoodTruckUpgradeFlowPopup>(out _));

        // Announces the same purchase again when no stage is waiting for it. The truck must stay
        // at 2, so the event alone does not buy a stage.
        EventBus.Raise(new IAPPurchaseResultEvent { ProductName = ProductID.StarBundle, IsComplete = true });
        game.Run(1);
        Assert.Equal(2, Truck.savedData.currentStage);
    }

    [Fact]
    public void TheLastStageCompletesTheTruckAndThenTheCity()
    {
        using var game = AtHome(coins: 5000, record: """{"currentStage":4,"watchedAdCount":0}""");
        // With the landmarks finished by hand, the truck's last stage is all that the city still
        // lacks, and buying it sets off both celebrations.
        LandmarkUtil.Main!.savedData.Current!.landmarks.ForEach(landmark => landmark.finished = true);
        game.Click("FoodTruckButton/Open");
        game.Click("FoodTruckPopup/Coins");
        // The new city is not enough to stop at: its truck table must be loaded and the home flow
        // over before the balance is final.
        PlayOut(game, () => LandmarkUtil.CurrentCityName == "San Francisco" && Truck.upgradeData.goal == "Crab" && MainScene.Instance!.isFlowComplete);

        Assert.True(Player.Instance.IsFoodTruckCollected("Hotdog"));
        // The last stage, the truck's reward and the city's.
        Assert.Equal(5000 - 300 + 300 + 1000, Player.Instance.Coin);
        // The next city's truck starts from its first model, so the finished stage 5 was not
        // carried over.
        Assert.Equal((0, "Cart"), (Truck.savedData.currentStage, Model));
    }

    // Nothing else on the page says that a city waits for its truck.
    [Theory]
    [InlineData(1, "Now finish the food truck to complete the city!")]
    [InlineData(5, "The city has never looked better!")]
    public void TheLastLandmarksApplauseSaysWhetherTheCityStillWaitsForItsTruck(int stage, string said)
    {
        using var game = AtHome(record: $$"""{"currentStage":{{stage}},"watchedAdCount":0}""");
        // Opens the applause directly, since only its wording is in question: at stage 1 the truck
        // is still to be built, at stage 5 it is done.
        LandmarkCompletedPopup.Began(LandmarkCompletedPopup.Kind.LandmarkComplete);
        game.Run(1);
        Assert.Contains(said, game.VisibleLabels.Select(label => label.Text));
    }

    /// <summary>
    /// The 300 coins pay the last stage exactly, so the 300 found later are the truck's reward
    /// alone. The landmarks are unfinished, which keeps the city's own reward out of the sum.
    /// </summary>
    [Fact]
    public void ATruckKilledBeforeItsCelebrationPaysShowsItOnceAfterTheRestart()
    {
        using var game = AtHome(coins: 300, record: """{"currentStage":4,"watchedAdCount":0}""");
        game.Click("FoodTruckButton/Open");
        game.Click("FoodTruckPopup/Coins");
        // Stops as soon as the celebration is up, before a click could claim what it pays.
        PlayOut(game, () => PopupManager.Instance!.GetPopup<LandmarkCompletedPopup>(out _));
        game.Restart(killed: true);

        game.EnterHome();
        PlayOut(game, () => MainScene.Instance is { isFlowComplete: true } && !PopupManager.Instance!.GetPopup<LandmarkCompletedPopup>(out _));
        Assert.Equal((300, 1), (Player.Instance.Coin, CurrentUser.main[ItemID.glove]));
        // One more restart, an ordinary one, shows that the celebration does not come back to pay
        // again.
        game.Restart();
        game.EnterHome().SettleHome();
        Assert.Equal(300, Player.Instance.Coin);
    }

    /// <summary>
    /// Covers the gap between marking a city complete and loading the next. The saved stage 5
    /// belongs to the old city's truck and must not be taken for progress on the new one.
    /// </summary>
    [Fact]
    public void AFinishedCityLeftBeforeTheNextLoadedStartsTheNextWithAFreshTruck()
    {
        using var game = AtHome(record: """{"currentStage":5,"watchedAdCount":0}""");
        LandmarkUtil.Main!.savedData.Current!.isCompleted = true;
        // Changing the flag touches only the data in memory; it has to be saved to be there after
        // the kill.
        LandmarkUtil.Main.SaveOnLocal();
        game.Step();
        game.Restart(killed: true);
        game.EnterHome().SettleHome();

        Assert.Equal(("San Francisco", "Crab", 0), (LandmarkUtil.CurrentCityName, Truck.upgradeData.goal, Truck.savedData.currentStage));
        Assert.Equal("Cart", Model);
    }

    /// <summary>
    /// Here the landmarks and the truck are done but the city is not yet marked complete, so the
    /// restarted game has to notice this itself and play the celebration before moving on.
    /// </summary>
    [Fact]
    public void ACityAndTruckFinishedBeforeARestartLeadToTheNextCityAfterIt()
    {
        using var game = AtHome(record: """{"currentStage":5,"watchedAdCount":0}""");
        LandmarkUtil.Main!.savedData.Current!.landmarks.ForEach(landmark => landmark.finished = true);
        LandmarkUtil.Main.SaveOnLocal();
        game.Step();
        game.Restart(killed: true);
        game.EnterHome();

        PlayOut(game, () => LandmarkUtil.CurrentCityName == "San Francisco" && MainScene.Instance!.isFlowComplete);
        Assert.Equal((0, "Cart"), (Truck.savedData.currentStage, Model));
    }

    /// <summary>
    /// Claims the city's rewards by hand and kills the game at the first coins to arrive. The
    /// player started with none, so 1000 coins and one glove at the end mean one payment; a second
    /// would make 2000.
    /// </summary>
    [Fact]
    public void ACityKilledAsItsRewardsFlyPaysThemOnceAndLeadsToTheNextCity()
    {
        using var game = AtHome(coins: 0, record: """{"currentStage":5,"watchedAdCount":0}""");
        LandmarkUtil.Main!.savedData.Current!.landmarks.ForEach(landmark => landmark.finished = true);
        LandmarkUtil.Main.SaveOnLocal();
        // The restart lets the home page find the finished city on entering, which brings up the
        // celebration clicked through next.
        game.Restart();
        game.EnterHome();
        game.Click("CityCompletePopup/NewCity", seconds: 10);
        game.Click("CityCompletePopup/Tap");
        game.Click("CityCompletePopup/Claim");
        game.Until(() => Player.Instance.Coin > 0);
        game.Restart(killed: true);

        game.EnterHome();
        PlayOut(game, () => LandmarkUtil.CurrentCityName == "San Francisco" && MainScene.Instance!.isFlowComplete);
        Assert.Equal((1000, 1), (Player.Instance.Coin, CurrentUser.main[ItemID.glove]));
    }

    /// <summary>
    /// The count starts again at each badge: the first takes 3 trucks, so a player with 3 stands at
    /// 0/4 for the second. Those with 25 have earned five badges and stand at 0/8 for the sixth.
    /// </summary>
    [Theory]
    [InlineData(0, "0/3", 1)]
    [InlineData(3, "0/4", 2)]
    [InlineData(25, "0/8", 6)]
    public void TheCollectionCountsTowardsTheNextBadge(int collected, string text, int nextBadge)
    {
        using var game = AtHome();
        CityTable.Rows.Take(collected).ToList().ForEach(row => Player.Instance.AddCollectedFoodTruck(row.FoodTruck));
        game.Click("FoodTruckButton/Open");
        game.Click("FoodTruckPopup/Collection");
        game.Run(0.5f);

        Assert.Contains(text, game.Texts);
        Assert.Equal(FoodTruckArt.Badge(nextBadge), World.FindAll<FoodTruckCollectionView>()[0].nextBadgeImage.Sprite);
    }

    /// <summary>
    /// The second click comes while the box is fully open and must neither start the fade again nor
    /// close it. The box then goes without a click, with both its alpha and its scale at 0.
    /// </summary>
    [Fact]
    public void TheCollectionsInfoFadesInOnceAndLeavesByItself()
    {
        using var game = AtHome();
        game.Click("FoodTruckButton/Open");
        game.Click("FoodTruckPopup/Collection");
        var view = World.FindAll<FoodTruckCollectionView>()[0];
        game.Click("Collection/Info");
        game.Run(0.1f);
        Assert.InRange(view.infoBoxCanvasGroup.Alpha, 0.05f, 0.99f);
        game.Run(1);
        game.Click("Collection/Info");
        Assert.Equal(1f, view.infoBoxCanvasGroup.Alpha);
        Assert.InRange(view.infoBox.LocalScale.X, 0.99f, 1.01f);

        game.Run(1.5f);
        Assert.Equal((0f, 0f), (view.infoBoxCanvasGroup.Alpha, view.infoBox.LocalScale.X));
    }

    /// <summary>
    /// Three seconds after the first click but only 1.5 after the second, the box is still there,
    /// so the second click started the two seconds afresh. One second more makes 2.5, and it is
    /// gone.
    /// </summary>
    [Fact]
    public void TheUpgradeInfoStaysTwoSecondsFromItsLastOpening()
    {
        using var game = AtHome();
        game.Click("FoodTruckButton/Open");
        var box = World.FindAll<FoodTruckUpgradeView>()[0].infoBox.Object;
        game.Click("Upgrade/Info");
        game.Run(1.5f);
        game.Click("Upgrade/Info");
        game.Run(1.5f);
        Assert.True(box.IsActiveInScene);

        game.Run(1);
        Assert.False(box.IsActiveInScene);
    }

    /// <summary>
    /// Needs exactly four cleared levels and a truck at stage 0: one level fewer or more, or a
    /// stage already bought, rules it out. Once its key is set it is not due again, whatever the
    /// rest says.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(5, 0, false)]
    [InlineData(4, 1, false)]
    [InlineData(4, 0, true)]
    public void TheTutorialIsDueOnlyRightAfterTheFourthLevel(int cleared, int stage, bool due)
    {
        using var game = AtHome(cleared, record: $$"""{"currentStage":{{stage}},"watchedAdCount":0}""");
        Assert.Equal(due, Truck.IsTutorialAvailable());
        SavedValue.SetInt(FoodTruckCore.KeyFoodTruckTutorial, 1);
        Assert.False(Truck.IsTutorialAvailable());
    }

    [Theory]
    [InlineData("FoodTruckPopup/Coins", 1)]
    [InlineData("FoodTruckPopup/Close", 0)]
    [InlineData("Back", 0)]
    public void TheTutorialLeadsFromTheDisabledButtonIntoThePopupAndEndsEitherWay(string choice, int stage)
    {
        using var game = AtHome(cleared: 4);
        // Puts the page in the state it has while its popups take their turn, with the buttons
        // asleep; the tutorial must still lead through the truck's button.
        MainScene.Instance!.isFlowComplete = false;
        MainScene.Instance.SetInteractable(false);
        // Runs apart from the page, so that the test can play the player's part and watch for its
        // end.
        var tutorial = Routine.StartDetached(Truck.CheckTutorial());
        game.Click("Spotlight");
        if (choice == "Back")
        {
            // Back names no control, so the test itself must see to it that the popup is open and
            // the tutorial has reached its second step.
            game.Until(() => FoodtruckTutorial.Step == 2 && game.CanClick("FoodTruckPopup/Close"));
            game.Back();
        }
        else
            game.Click(choice);
        if (stage == 1)
            game.Until(() => FoodtruckTutorial.Step == 3, seconds: 10);
        PlayOut(game, () => tutorial.IsDone);

        Assert.Equal((stage, false), (Truck.savedData.currentStage, Truck.IsTutorialPlaying));
        // The key is set even when nothing was bought, so closing the popup also uses the tutorial
        // up.
        Assert.True(KeyValueStore.Has(FoodTruckCore.KeyFoodTruckTutorial));
    }
}
