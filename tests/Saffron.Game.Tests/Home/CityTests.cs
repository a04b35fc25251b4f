/*
 * Drives a headless game to the home page and checks its cities: landmarks bought with stars, the
 * food truck, the airship and the room left for a banner. Some tests play, clicking controls by
 * name and letting game time run until a state is reached; others measure templates, boxes or
 * drawn pixels. Progress is shared through LandmarkUtil, Player, CurrentUser and the key-value
 * store, so a record meant for start-up must be written before the game starts or restarts. Tests
 * that walk through the cities call NextCity and then run 2.5 seconds before they look at the new
 * one.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Home;
using Saffron.Game.Home.City;
using Saffron.Game.Home.Truck;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Shopping.Ads;
using Saffron.Tools;
using SkiaSharp;

namespace Saffron.Game.Tests.Home;

public sealed class CityTests
{
    /// <summary>
    /// The prepare action goes in with the start options, so it can plant stored records that
    /// start-up then reads. The caller owns the game and disposes of it.
    /// </summary>
    private static HeadlessGame AtHome(int cleared, int stars, Action? prepare = null, bool lost = false)
    {
        var game = new ReturningPlayer(cleared) { Stars = stars }.Start(new() { Prepare = prepare });
        game.EnterHome(lost).SettleHome();
        return game;
    }

    /// <summary>A player with level 1 cleared and its star in hand, at a home page that shows the hint on spending it.</summary>
    private static HeadlessGame FirstStarAtHome()
    {
        var game = new ReturningPlayer(cleared: 1) { Stars = 1 }.Start();
        game.EnterHome();
        // Home is not settled here as in AtHome: the wait ends while the hint is still open and
        // its spotlight can take a click.
        game.Until(() => World.Find<LandmarkFirstTutorial>() is not null && game.CanClick("Spotlight"));
        return game;
    }

    /// <summary>
    /// Looks up to 400 times, 0.3 seconds apart, which is about 120 seconds of game time. Each look
    /// clicks one control at most, the first in the given order that can be clicked, so the order
    /// of the names is their priority. The goal is tested before each click, so nothing is pressed
    /// once it is met.
    /// </summary>
    private static void ClickThrough(HeadlessGame game, Func<bool> isDone, params string[] controls)
    {
        for (var glance = 0; glance < 400 && !isDone(); glance++)
        {
            if (Array.Find(controls, game.CanClick) is { } control)
                game.Click(control);
            game.Run(0.3f);
        }

        // Running out of looks ends the loop as well; this turns that into a failure.
        Assert.True(isDone());
    }

    [Fact]
    public void A_game_closed_during_the_first_win_shows_the_first_landmarks_hint_when_it_starts_again()
    {
        // Level 1 and its star are booked, but the game was closed before the home page had its turn after the win.
        using var game = FirstStarAtHome();
        Assert.True(LandmarkUtil.Main!.IsTeaching);
        // The key is stored only once the player has decided, so a game closed before that shows
        // the hint again.
        Assert.False(KeyValueStore.Has(LandmarkUtil.TutorialKey));
    }

    [Fact]
    public void EveryCityHasLandmarksSideBySideAndThreeHundredStarsPayForAll()
    {
        using var game = new ReturningPlayer().Start();
        var cities = CityTable.Rows.Select(row => Templates.Load(CityTemplates.Folder + row.City)!.Require<CityObject>()).ToList();
        // Counted by distinct name, so a landmark listed twice does not help a city reach three.
        Assert.All(cities, city => Assert.InRange(city.data.landmarks.DistinctBy(landmark => landmark.name).Count(), 3, 4));
        // The sum runs over all cities together, not over each one.
        Assert.InRange(cities.SelectMany(city => city.data.landmarks).Sum(landmark => landmark.requiredStars), 1, 300);

        // A scaffold that stands over another hides its star badge, and frames that touch read as one scaffold: each frame, with its
        // poles' knobs and its planks, keeps clear of its neighbours by a gap that still shows at a landscape window's 405 pixels.
        const float Gap = 20;
        // Compares each pair of frames within a city once, by skipping those up to and including
        // the first of the pair. The names are collected so that a failure lists every clash.
        var crowded = cities.SelectMany(city =>
        {
            var frames = city.landmarkObjects.Select(landmark => (landmark.landmarkName, Box: Grown(landmark.Object.Find("Cover/Frame")!.Rect.InWorld))).ToList();
            return frames.SelectMany((one, at) => frames.Skip(at + 1).Where(other => one.Box.Overlaps(other.Box))
                .Select(other => $"{one.landmarkName} and {other.landmarkName} of {city.data.name}"));
        });
        Assert.Empty(crowded);

        // Each frame grows by half the gap on each side, so two overlap when they stand nearer
        // than the whole gap: at 15 units apart they overlap by 5, at 25 they stay clear.
        static Rect Grown(Rect frame) => new(frame.X - Gap / 2, frame.Y - Gap / 2, frame.Width + Gap, frame.Height + Gap);
    }

    [Fact]
    public void EveryLandmarkStandsWrappedInItsOwnShapeInTheClothOfTheWrapUntilItIsRestored()
    {
        // Pictures are compared at 96 pixels high. A pixel counts as part of the shape from alpha
        // 128, and as cloth if its strongest and weakest colour channels differ by 72 at most:
        // 200, 180, 150 differs by 50 and passes, 200, 150, 100 differs by 100 and fails.
        const int Height = 96, Opaque = 128, MostColour = 72;
        using var game = new ReturningPlayer().Start();
        foreach (var (city, _) in CityTable.Rows)
        {
            foreach (var landmark in Templates.Load(CityTemplates.Folder + city)!.Require<CityObject>().landmarkObjects)
            {
                var wrap = landmark.Object.Find("Cover/Wrap")!.Require<Image>().Sprite!;
                var picture = CityTemplates.LandmarkPicture(city, landmark.landmarkName);
                using SKBitmap wrapped = Drawn(wrap, Height), restored = Drawn(picture, Height);
                // Walks both pictures row by row with one running number: at a width of 80, number
                // 165 is column 5 of row 2.
                var pixels = Enumerable.Range(0, restored.Width * Height).Select(at => (Wrap: wrapped.GetPixel(at % restored.Width, at / restored.Width),
                    Restored: restored.GetPixel(at % restored.Width, at / restored.Width))).ToList();

                // The comparisons bind before the equality, so this asks that both pixels lie on
                // the same side of the limit. Their exact alpha may differ.
                Assert.True(pixels.All(pixel => pixel.Wrap.Alpha >= Opaque == pixel.Restored.Alpha >= Opaque), $"{landmark.landmarkName} of {city}");
                Assert.All(pixels.Where(pixel => pixel.Wrap.Alpha >= Opaque), pixel =>
                    Assert.InRange(Math.Max(pixel.Wrap.Red, Math.Max(pixel.Wrap.Green, pixel.Wrap.Blue)) - Math.Min(pixel.Wrap.Red, Math.Min(pixel.Wrap.Green, pixel.Wrap.Blue)), 0, MostColour));
            }
        }

        static SKBitmap Drawn(Sprite sprite, int height)
        {
            // The width follows the sprite's proportions, rounded up: a sprite of 200 by 100
            // becomes 192 by 96. The caller disposes of the bitmap.
            var bitmap = new SKBitmap((int)MathF.Ceiling(height * sprite.Size.X / sprite.Size.Y), height);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            sprite.Paint(canvas, SKRect.Create(bitmap.Width, height));
            return bitmap;
        }
    }

    [Fact]
    public void Every_truck_a_city_grows_stands_clear_of_each_scaffold_foot_price_and_padlock_there()
    {
        using var game = AtHome(cleared: 2, stars: 0);
        // It moves by itself and would turn up in some snapshots and not in others.
        game.Find("Scenery/Airship")!.SetActive(false);
        var covered = new List<string>();
        for (var index = 0; index < CityTable.Rows.Count; index++, LandmarkUtil.Main!.NextCity(), game.Run(2.5f))
        {
            var city = LandmarkUtil.Main!.Current!;
            FoodTruckCore.Main!.foodtruck!.SetActive(false);
            city.landmarkObjects.ForEach(landmark => landmark.Object.SetActive(false));
            // Without its sprite the picture is a flat area that takes the plain black or white
            // given to it below, which the measurement of opacity depends on.
            city.picture.Sprite = null;
            // What still covers the picture with truck and landmarks hidden, such as the bars. It
            // is taken off each later measurement, so only what the truck or scaffold adds is
            // counted.
            var bare = Opacity(game, city);
            // Each shared model and the city's own truck is placed, measured and removed in turn,
            // so that no truck shows in another's picture. The list is built at once: left lazy,
            // it would place trucks again while the scaffolds are being measured.
            var trucks = FoodTruckArt.Models.Append(city.data.foodtruck).Select(type =>
            {
                var model = Templates.Load(FoodTruckModels.Path(city.data.foodtruck, type))!.Copy(city.foodtruckPlaceHolder).SetActive(true).At(0, 0);
                var drawn = Opaque(Opacity(game, city), bare);
                model.SetActive(false).Destroy();
                return (type, drawn);
            }).ToList();

            // The wrap has the restored landmark's own outline, so a truck clear of the scaffold is clear of the landmark as well.
            foreach (var landmark in city.landmarkObjects)
            {
                landmark.Object.SetActive(true);
                // Only this landmark is on show. A pixel belongs to it if it adds at least 0.6 of
                // opacity to the bare scene, so a half-clear glow stays out.
                var scaffold = Opaque(Opacity(game, city), bare);
                landmark.Object.SetActive(false);
                // The two pictures are matched pixel by pixel; one pixel that both cover is enough
                // to report the truck.
                covered.AddRange(trucks.Where(truck => truck.drawn.Zip(scaffold).Any(pixel => pixel is (true, true)))
                    .Select(truck => $"{truck.type} over {landmark.landmarkName} of {city.data.name}"));
            }

            // Puts the landmarks back before the loop's step moves on to the next city.
            city.landmarkObjects.ForEach(landmark => landmark.Object.SetActive(true));
        }

        Assert.Empty(covered);

        // How opaque all that is drawn over the city's picture is, from the screen drawn over black and over white.
        static float[] Opacity(HeadlessGame game, CityObject city)
        {
            city.picture.Color = Color.Black;
            using var black = SKBitmap.FromImage(game.Snapshot());
            city.picture.Color = Color.White;
            using var white = SKBitmap.FromImage(game.Snapshot());
            // Something of opacity a lets (1 - a) of the backdrop through, so the gap between the
            // two shots gives a. A half-clear grey of 100 shows about 50 over black and 177 over
            // white: the gap of 127 makes an opacity of 0.5. The channel with the widest gap
            // decides.
            return [.. black.Pixels.Zip(white.Pixels, (b, w) => 1 - Math.Max(w.Red - b.Red, Math.Max(w.Green - b.Green, w.Blue - b.Blue)) / 255f)];
        }

        // The finished truck's glow is half clear, and the city shows through it.
        static bool[] Opaque(float[] with, float[] without) => [.. with.Zip(without, (a, b) => a - b >= 0.6f)];
    }

    [Fact]
    public void StarsRestoreTheFirstCityAndLeadToTheNextAcrossRestarts()
    {
        using var game = AtHome(cleared: 2, stars: 7);
        game.Click("Brooklyn Bridge/Restore");
        game.Click("Open");
        game.Run(0.5f);
        // Half a second after paying, the landmark is still being restored and no level may be
        // started.
        Assert.False(game.CanClick("PlayButton"));
        ClickThrough(game, () => !LandmarkUtil.Main!.Current!.Upgrading, "Claim", "Tap");
        // The gift is one booster out of three kinds; the sum accepts whichever came.
        Assert.Equal(1, new[] { ItemID.rainbow, ItemID.linebomb, ItemID.simplebomb }.Sum(item => CurrentUser.main[item]));

        // A city is finished with its truck.
        SavedRecord.Save(FoodTruckCore.key_saved_data, new FoodTruckSavedData { currentStage = 5 });
        // The truck's last stage was saved just above, so it has to be in the store before this
        // start reads it.
        game.Restart();
        game.EnterHome().SettleHome();
        Assert.Equal((1, 6), (LandmarkUtil.FinishedLandmarkCount, Player.Instance.GiftStar));
        var coins = CurrentUser.main[ItemID.coin];
        // Restores what is left of the first city, opens its rewards and moves on. Of the six
        // stars five are spent, which leaves the one checked below.
        ClickThrough(game, () => LandmarkUtil.CurrentCityName == "San Francisco", "Claim", "Open", "NewCity", "Tap", "Restore");
        Assert.Equal((coins + 1500, 2, 1), (CurrentUser.main[ItemID.coin], CurrentUser.main[ItemID.glove], Player.Instance.GiftStar));
        game.Until(() => game.CanClick("PlayButton"));
        Assert.False(game.CanClick("Restore"));
        // The new city begins with a truck of its own at stage 0, while the finished one stays in
        // the player's collection, as the check after the restart shows.
        Assert.Equal("""{"currentStage":0,"watchedAdCount":0}""", KeyValueStore.GetString(FoodTruckCore.key_saved_data));

        game.Restart();
        game.EnterHome().SettleHome();
        Assert.Equal("San Francisco", LandmarkUtil.Main!.Current!.data.name);
        Assert.True(Player.Instance.IsFoodTruckCollected("Hotdog"));
    }

    [Fact]
    public void ALandmarkKilledAsItsStarsFlyIsPaidInFullAndItsGiftComesOnceAfterTheRestart()
    {
        using var game = AtHome(cleared: 2, stars: 7);
        game.Click("Brooklyn Bridge/Restore");
        game.Click("Open");
        // Long enough for the payment to begin, too short for the stars to land and the gift to be
        // shown.
        game.Run(0.2f);
        game.Restart(killed: true);

        game.EnterHome();
        // Home is not settled by a helper here, since the owed gift comes up by itself and has to
        // be clicked away first. The wait needs both the end of the page's flow and a gift box
        // that has stopped playing.
        ClickThrough(game, () => MainScene.Instance is { isFlowComplete: true } && !BoosterGiftBoxInMain.Playing, "Claim", "Tap");
        Assert.Equal((1, 6), (LandmarkUtil.FinishedLandmarkCount, Player.Instance.GiftStar));
        Assert.Equal(1, new[] { ItemID.rainbow, ItemID.linebomb, ItemID.simplebomb }.Sum(item => CurrentUser.main[item]));
        // Nothing may stay owed, or another start would hand out the gift again.
        Assert.False(OwedChests.Any());
    }

    [Theory]
    [InlineData("Open", 1)]
    [InlineData("Close", 0)]
    public void TheTutorialEndsWhicheverWayThePlayerDecides(string choice, int restored)
    {
        using var game = FirstStarAtHome();
        game.Click("Spotlight");
        game.Click($"LandmarkPopup/{choice}");
        ClickThrough(game, () => KeyValueStore.Has(LandmarkUtil.TutorialKey), "Claim", "Tap");
        // Restoring costs the one star and declining keeps it: "Open" gives (1, 0) and "Close"
        // gives (0, 1). The tutorial's key is stored either way.
        Assert.Equal((restored, 1 - restored), (LandmarkUtil.FinishedLandmarkCount, Player.Instance.GiftStar));
    }

    [Fact]
    public void TheOpenButtonCountsItsStarsAsEveryCountBesideAnIconDoes()
    {
        using var game = FirstStarAtHome();
        game.Click("Spotlight");
        game.Until(() => game.CanClick("LandmarkPopup/Open"));
        // Only the digit carries the size tag; the "x" before it keeps the label's own size.
        Assert.Equal("x<size=78>1</size>", game.Find("LandmarkPopup/Open")!.Part("Stars").Require<Label>().Text);
    }

    /// <summary>
    /// Broken text, an empty city entry and a name that is a path out of the folder all fall back
    /// to the first city. The last record is sound but finished, so it leads on to the second.
    /// </summary>
    [Theory]
    [InlineData("{broken", "New York", true)]
    [InlineData("""{"cities":[null]}""", "New York", true)]
    [InlineData("""{"cities":[{"name":"../common/star","landmarks":[]}]}""", "New York", true)]
    [InlineData("""{"cities":[{"name":"New York","landmarks":[],"isCompleted":true}]}""", "San Francisco", false)]
    public void StartUpGetsPastAnyRecord(string stored, string city, bool lost)
    {
        using var game = AtHome(cleared: 2, stars: 0, () => KeyValueStore.SetString(LandmarkUtil.key_saved_data, stored), lost);
        // The record must have been written anew with real landmarks, numbered from 1. With two
        // dollar signs only doubled braces are filled in, so the single ones are the JSON's own.
        Assert.StartsWith($$"""{"cities":[{"name":"{{city}}","foodtruck":"","landmarks":[{"num":1,"name":""", KeyValueStore.GetString(LandmarkUtil.key_saved_data));
    }

    [Fact]
    public void TheAirshipPaysForAnAd()
    {
        using var game = AtHome(cleared: 2, stars: 0);
        game.Click("Airship", seconds: 30);
        // The goal is the exact sum on top of the 1000 coins in hand, so any other payment would
        // let the looks run out.
        ClickThrough(game, () => CurrentUser.main[ItemID.coin] == 1000 + Airship.Coins, "Continue", "Claim");
    }

    /// <summary>
    /// The limit holds for each axis by itself and excludes 5. An offset of (4, 4) is about 5.7
    /// units away in a straight line and still counts as arrived, while (5, 0) does not.
    /// </summary>
    [Theory]
    [InlineData(4, 4, true)]
    [InlineData(-4.9f, 0, true)]
    [InlineData(5, 0, false)]
    [InlineData(0, -5, false)]
    [InlineData(4, 6, false)]
    public void The_airship_has_reached_its_target_once_it_is_nearer_than_five_units_along_both_axes(float x, float y, bool arrived)
    {
        using var game = AtHome(cleared: 2, stars: 0);
        var airship = game.Find("Airship")!.Require<Airship>();
        // The target is in world units and the anchored position in art units, hence the factor.
        airship.Object.Rect.AnchoredPosition = (airship.Target - new Vector2(x, y)) * Sprite.ArtUnitsPerWorldUnit;
        Assert.Equal(arrived, airship.IsMovedOnTarget);
    }

    [Fact]
    public void The_airship_passes_under_every_scaffold_so_that_its_price_stays_in_sight_and_takes_the_touch_in_each_city()
    {
        using var game = AtHome(cleared: 2, stars: 300);
        for (var step = 0; step < 2; step++, LandmarkUtil.Main!.NextCity(), game.Run(2.5f))
        {
            var (airship, city) = (game.Find("Airship")!, LandmarkUtil.Main!.Current!);
            Assert.True(airship.IsBelow(city.Object), LandmarkUtil.CurrentCityName);
            foreach (var landmark in city.landmarkObjects)
            {
                var button = landmark.Object.Find("btn/Restore")!;
                // Parks the airship right over the button but at its own depth, so that only the
                // drawing order decides which of them takes the touch.
                airship.Position = button.Position with { Z = airship.Position.Z };
                game.Step();
                Assert.True(game.CanClick(button.Path), $"{LandmarkUtil.CurrentCityName}: {landmark.landmarkName}");
            }
        }
    }

    [Fact]
    public void With_a_banner_the_city_rises_with_the_bottom_bar_so_that_nothing_of_it_is_covered()
    {
        using var game = AtHome(cleared: 110, stars: 300);
        game.Until(() => game.Find("SampleBanner") is not null && FoodTruckCore.Main!.foodtruck.Exists());
        // The airship passes over the landmarks now and then, wherever the city stands.
        game.Find("Scenery/Airship")!.SetActive(false);
        // Gives the layout a few frames to follow the banner before anything is measured.
        game.Step(3);
        // Compares boxes on the screen, since the bar, the banner and the city need not share a
        // camera. The covers are collected anew at each call, so they are the ones drawn at that
        // moment.
        void AssertUncovered(SceneObject part) => Assert.DoesNotContain(
            Drawn(game.Find("Bottom/Lifted")!).Concat(Drawn(game.Find("SampleBanner")!)), cover => HitTest.BoxOnScreen(cover).Overlaps(HitTest.BoxOnScreen(part)));

        var truck = Drawn(FoodTruckCore.Main!.foodtruck!).ToList();
        // With an empty list the check below would pass without having looked at anything.
        Assert.NotEmpty(truck);
        truck.ForEach(AssertUncovered);
        for (var city = 0; city < CityTable.Rows.Count; city++, LandmarkUtil.Main!.NextCity(), game.Run(2.5f))
        {
            foreach (var landmark in LandmarkUtil.Main!.Current!.landmarkObjects)
            {
                var button = landmark.Object.Find("btn/Restore")!;
                AssertUncovered(button);
                Assert.True(game.CanClick(button.Path), $"{LandmarkUtil.CurrentCityName}: {landmark.landmarkName}");
            }
        }

        // The tutorial's spotlight finds its landmark where the city has risen to.
        var first = LandmarkUtil.Main!.Current!.landmarkObjects[0];
        PopupManager.Instance!.ShowPopup<LandmarkFirstTutorial>(nameof(LandmarkFirstTutorial))!.target = first;
        game.Run(0.5f);
        // The spotlight may be off by two screen pixels at most from where the landmark's own
        // camera shows it.
        Assert.InRange(Vector2.Distance(game.PointOf("Spotlight"), HitTest.CameraOf(first.Object)!.WorldToScreen(first.Position)), 0, 2);
    }

    // Lifted with the bottom bar, the corner trees' tops would hide behind its buttons and their trunks show as stubs below them.
    [Fact]
    public void The_trees_in_the_city_corners_stand_whole_without_a_banner_and_are_left_out_above_one()
    {
        foreach (var (city, _) in CityTable.Rows)
        {
            // Both trees, at the picture's foot below the street, and nothing else of the city.
            var trees = CityTemplates.Corners(city).DrawnBounds;
            // Picture coordinates run downwards, so a top beyond 1506 lies below the street.
            // Reaching within 60 of both side edges shows that a tree stands in each corner.
            Assert.True(trees.Top > 1506 && trees.Left < 60 && trees.Right > CityTemplates.PictureSize.X - 60, $"{city}: {trees}");
        }

        using var game = AtHome(cleared: 110, stars: 300);
        game.Until(() => game.Find("SampleBanner") is not null);
        game.Step(3);
        // Asks the current city at each call, so it follows the change of city below.
        bool TreesShown() => LandmarkUtil.Main!.Current!.corners.Object.IsActiveInScene;
        Assert.False(TreesShown());
        LandmarkUtil.Main!.NextCity();
        game.Run(2.5f);
        // The banner was there before this city was, so a new city must leave its trees out from
        // the start.
        Assert.False(TreesShown());

        game.Click("RemoveAdsButton");
        game.Click("Buy");
        game.Until(() => !game.CanClick("RemoveAdsButton") && game.CanClick("ShopButton"));
        game.Step(2);
        // Buying the removal of ads takes the banner away, and the trees return in the city on
        // show without another change of city.
        Assert.True(TreesShown());
    }

    // The front walk lies under the bottom bar, whose buttons it would peep between: it fades in as the bars step aside to
    // uncover a landmark, and out as they come back.
    [Fact]
    public void The_front_walks_benches_show_below_the_street_only_while_the_bars_are_aside()
    {
        foreach (var (city, _) in CityTable.Rows)
            Assert.True(CityTemplates.Walk(city).DrawnBounds.Top > 1506, city);

        using var game = AtHome(cleared: 2, stars: 1);
        float Walk() => LandmarkUtil.Main!.Current!.walk.Alpha;
        Assert.Equal(0, Walk());
        game.Click("Brooklyn Bridge/Restore");
        game.Click("Open");
        game.Run(1);
        Assert.Equal(1, Walk());
        // Started on its own rather than awaited: the bars come back while the next line runs the
        // game.
        Routine.StartDetached(MainScene.Instance!.ShowUIs(animate: true));
        game.Run(1);
        Assert.Equal(0, Walk());
    }

    [Fact]
    public void A_city_shrunk_above_a_banner_carries_on_in_its_scenery_turned_over_at_each_edge_without_a_step()
    {
        using var game = AtHome(cleared: 110, stars: 300);
        game.Until(() => game.Find("SampleBanner") is not null);
        game.Step(3);
        var (stage, underlay) = (game.Find("CityStage")!, game.Find("Scenery")!.FindBelow("CityUnderlay")!);
        // The banner must really have shrunk the city, or there would be no margin for the copies
        // to fill.
        Assert.InRange(stage.LocalScale.X, 0.3f, 0.99f);
        Assert.True(underlay.IsActiveInScene);
        var (local, around) = (stage.Rect.Local, stage.Rect.InWorld);
        foreach (var mirror in underlay.Children)
        {
            // Each copy takes the stage's own points on the edge or corner they share to the same place, so the pictures meet
            // in one line, the copy turned over about it.
            var side = mirror.Rect.InWorld.Center - stage.Rect.InWorld.Center;
            // Tells on which side a copy lies: (-1, 0) is the left neighbour, (1, 1) the upper
            // right corner. Rounding first keeps a tiny float error from passing for a direction.
            var (dx, dy) = (Math.Sign(MathF.Round(side.X)), Math.Sign(MathF.Round(side.Y)));
            Assert.NotEqual((0, 0), (dx, dy));
            // At the city's own size, so that its houses and street carry on without growing.
            Assert.InRange(Vector2.Distance(mirror.Rect.InWorld.Size, stage.Rect.InWorld.Size), 0, 0.01f);
            // Picks the stage's points that the copy must share: both ends of the left edge for
            // (-1, 0), the single upper right corner for (1, 1). Only a copy turned over puts them
            // in the same place; one merely shifted would have its left edge a whole width away.
            float[] xs = dx < 0 ? [local.X] : dx > 0 ? [local.Right] : [local.X, local.Right];
            float[] ys = dy < 0 ? [local.Y] : dy > 0 ? [local.Top] : [local.Y, local.Top];
            foreach (var point in xs.SelectMany(x => ys.Select(y => new Vector3(x, y, 0))))
                Assert.InRange(Vector3.Distance(mirror.ToWorld(point), stage.ToWorld(point)), 0, 0.01f);
            // Grows one box around the stage and all copies, to be held against the screen at the
            // end.
            around = Rect.Between(Vector2.Min(around.Min, mirror.Rect.InWorld.Min), Vector2.Max(around.Max, mirror.Rect.InWorld.Max));
        }

        // Together they leave nothing of the screen to a backdrop of another size.
        var screen = game.Find("Scenery")!.Rect.InWorld;
        Assert.True(around.Min.X <= screen.Min.X && around.Min.Y <= screen.Min.Y && around.Max.X >= screen.Max.X && around.Max.Y >= screen.Max.Y);
    }

    [Fact]
    public void On_a_wide_screen_whose_city_foot_is_out_of_sight_the_banner_leaves_the_city_where_it_stands_whole_and_unshrunk()
    {
        using var game = AtHome(cleared: 110, stars: 300);
        Screen.Resize(1280, 720);
        game.Until(() => game.Find("SampleBanner") is not null);
        // The window changed size after the home page was laid out, so the layout is worked out
        // again before the frames run.
        AdaptiveBannerLayout.Refresh();
        game.Step(3);
        var stage = game.Find("CityStage")!;
        // Neither lifted nor scaled, and so there is no margin that would need the copies.
        Assert.Equal((0f, 1f), (stage.Rect.AnchoredPosition.Y, stage.LocalScale.X));
        Assert.False(game.Find("Scenery")!.FindBelow("CityUnderlay")!.IsActive);
    }

    /// <summary>
    /// Yields the nodes under a root that can be seen: active along with their parents, with a
    /// rectangle, and with a graphic that is not fully clear. Plain containers have no graphic and
    /// drop out, so their large boxes do not count as covers. The sequence is lazy and reads the
    /// scene when it is walked through.
    /// </summary>
    internal static IEnumerable<SceneObject> Drawn(SceneObject root) =>
        root.SelfAndDescendants().Where(node => node.IsActiveInScene && node.HasRect && node.Get<Graphic>() is { Color.A: > 0 });
}
