/*
 * Tests the daily wheel, its saved record and the popup that pays its prize. Most tests start a
 * game through FarAway, where the local day differs from the UTC day for much of the time, and
 * many use AtWheel to open the wheel with a chosen number of spins already booked. From there they
 * click, or call the wheel or popup directly where a known prize or an exact moment matters. They
 * then compare what the player owns with the recorded spin count, since the two have to move
 * together. The base class restores the thread's culture that FarAway changes.
 */
using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.Progression.Wheel;
using Saffron.Tools;

namespace Saffron.Game.Tests.Progression;

public sealed class LuckyWheelTests : FarAway.Tests
{
    private const string Wheel = DailyWheelReward.PopupName, Prize = LuckySpinRewardReceivePopup.PopupName;

    /// <summary>
    /// Looks the record up under its storage key on each use, so after a restart it shows what was
    /// really kept; null when none is found.
    /// </summary>
    private static DailyWheelReward.DailyWheelSavedData? Stored =>
        SavedRecord.Find<DailyWheelReward.DailyWheelSavedData>(LuckyWheelUtil.KEY_LUCKY_SPIN_SAVE_DATA);

    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void The_wheel_opens_above_level_15(int cleared, bool opens)
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared));
        Assert.Equal(opens, DailyWheelReward.IsDailyWheelAvailable(out _));
    }

    [Fact]
    public void The_first_visit_of_a_day_brings_a_free_spin_that_pays_once_and_then_rests_until_the_next_day()
    {
        // With today's popups unseen, the wheel comes up by itself on the home page; the test
        // never asks for it.
        using var game = FarAway.Start(new ReturningPlayer(cleared: 20) { DaysSinceInstall = 1, SawTodaysPopups = false });
        game.EnterHome();
        game.Click($"{Wheel}/Stop");
        game.Until(() => game.CanClick($"{Prize}/Claim"));
        var prize = World.Find<LuckySpinRewardReceivePopup>()!;
        // The spin picks the prize, so the test reads it from the popup, and the balance with it,
        // before the claim changes the balance.
        var (item, total, before) = (prize.Item, prize.Total, Owned(prize.Item));
        game.Click($"{Prize}/Claim");
        game.Until(() => game.CanClick($"{Wheel}/Ad"));
        game.Run(1);
        Assert.Equal(before + total, Owned(item));
        // One spin booked leaves the five that ads pay for.
        Assert.Contains("Spin 5/5", game.Texts);
        Assert.Equal(1, Stored!.recordedCount);
        game.Click($"{Wheel}/Close");
        game.SettleHome();

        // The game starts in the small hours, so two hours later it is still the same local day
        // and the wheel must stay away. A full day later the count begins at 0 again.
        game.Restart(after: TimeSpan.FromHours(2));
        game.EnterHome().SettleHome();
        Assert.Null(game.Find(Wheel));
        Assert.Equal(before + total, Owned(item));

        game.Restart(after: TimeSpan.FromDays(1));
        game.EnterHome();
        game.Until(() => game.CanClick($"{Wheel}/Stop"));
        Assert.Equal(0, DailyWheelReward.SavedData!.recordedCount);
    }

    // The spin is booked in the frame that pays its prize: a game killed before that offers the spin again, one killed after has both.
    [Theory]
    [InlineData(ItemID.coin, 50)]
    [InlineData(ItemID.rainbow, 1)]
    public void A_game_killed_around_the_prize_keeps_the_spin_and_its_prize_together(ItemID item, int count)
    {
        HashSet<int> seen = [];
        // The rounds run -1, 14, 29 and so on up to 149. At -1 the game is killed with the prize
        // unclaimed; the others kill it that many frames after the claim.
        for (var frames = -1; frames < 150; frames += 15)
        {
            using var game = AtWheel(spins: 1);
            var before = Owned(item);
            // Ends a spin by hand, so that the prize is known instead of drawn.
            World.Find<DailyWheelReward>()!.Wheel.onSpinEnd(new() { itemID = item, count = count });
            game.Until(() => game.CanClick($"{Prize}/Claim"));
            if (frames >= 0)
            {
                game.Click($"{Prize}/Claim");
                game.Step(frames);
            }
            game.Restart(killed: true);
            game.Until(() => AppManager.IsInitialized);
            // AtWheel booked one spin, so the difference is 0 when this spin was lost and 1 when
            // it was kept; a missing record counts as 0. With 50 coins, the balance must then have
            // grown by 0 or by 50.
            var spins = (Stored?.recordedCount ?? 1) - 1;
            Assert.Equal(before + count * spins, Owned(item));
            seen.Add(spins);
        }
        // Both outcomes must turn up, or all the kills fell on one side of the booking and the
        // loop proved nothing about it.
        Assert.Equal([0, 1], seen.Order());
    }

    [Fact]
    public void The_sixth_spin_of_a_day_is_the_last()
    {
        // One free spin and four by ad are used, so the ad below gives the sixth.
        using var game = AtWheel(spins: 5);
        Assert.Contains("Spin 1/5", game.Texts);
        game.WatchAd($"{Wheel}/Ad");
        game.Until(() => game.CanClick($"{Prize}/Claim"));
        game.Click($"{Prize}/Claim");
        game.Until(() => game.Find(Prize) is null);
        game.Run(1);
        Assert.False(game.CanClick($"{Wheel}/Ad"));
        Assert.False(DailyWheelReward.IsDailyWheelAvailable(out _));
    }

    [Fact]
    public void An_ad_left_early_spins_nothing()
    {
        using var game = AtWheel(spins: 1);
        game.Click($"{Wheel}/Ad");
        // The ad pauses the application, so the pause tells that it is up and can be closed.
        game.Until(() => Application.IsPaused);
        game.Click("Close");
        game.Run(3);
        Assert.Equal((1, false), (DailyWheelReward.SavedData!.recordedCount, World.Find<DailyWheelReward>()!.IsSpinning));
        Assert.True(game.CanClick($"{Wheel}/Ad"));
    }

    [Fact]
    public void A_wheel_that_stops_off_every_sector_pays_nothing_and_can_spin_again()
    {
        using var game = AtWheel(spins: 0);
        // Puts the handle far off the wheel so that no sector matches. The error is announced
        // before the click because stopping the wheel raises it.
        World.Find<DailyWheelReward>()!.Wheel.handle = new(0, 5000);
        game.ExpectError("Can't find correct index.");
        game.Click($"{Wheel}/Stop");
        game.Until(() => game.CanClick($"{Wheel}/Spin"));
        Assert.Null(game.Find(Prize));
        Assert.Equal(0, DailyWheelReward.SavedData!.recordedCount);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(6, false)]
    [InlineData(3, true)]
    public void A_record_from_another_day_or_a_damaged_one_begins_afresh(int daysAgo, bool damaged)
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 20), () =>
        {
            // The date is written with the invariant culture because the thread runs on the German
            // one by now.
            var day = WallClock.Now.Date.AddDays(-daysAgo).ToString(DailyWheelReward.DailyWheelSavedData.DateFormat, CultureInfo.InvariantCulture);
            // The damaged text breaks off inside the object, so it can't be parsed. The other is a
            // whole record with all six spins used.
            KeyValueStore.SetString(LuckyWheelUtil.KEY_LUCKY_SPIN_SAVE_DATA, damaged ? "{\"date\":3" : $$"""{"date":"{{day}}","recordedCount":6}""");
        });
        var available = DailyWheelReward.IsDailyWheelAvailable(out var record);
        // Only a sound record from today still counts: its 6 spins keep the wheel shut. In the
        // other two cases the count is 0 and the wheel is open.
        Assert.Equal(daysAgo > 0 || damaged, available);
        Assert.Equal(daysAgo > 0 || damaged ? 0 : 6, record!.recordedCount);
    }

    [Theory]
    [InlineData(ItemID.coin, 10, 50)]
    [InlineData(ItemID.coin, 20, 60)]
    [InlineData(ItemID.coin, 50, 100)]
    [InlineData(ItemID.linebomb, 1, 2)]
    public void An_ad_multiplies_the_prize(ItemID item, int count, int paid)
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 20));
        game.EnterHome().SettleHome();
        var before = Owned(item);
        PopupManager.Instance!.ShowPopup<LuckySpinRewardReceivePopup>(Prize)!.Setup(new() { itemID = item, count = count });
        // The amount shows as the wheel showed it, and again once multiplied; the ad offers the factor.
        var counter = game.Find($"{Prize}/Root")!.GetInChildren<Label>()!;
        Assert.Equal(item == ItemID.coin ? $"{count}" : $"x{count}", counter.Text);
        // The factor depends on the amount: 10 coins become 50 (x5), 20 become 60 (x3), 50 become
        // 100 (x2), and one line bomb becomes two (x2).
        Assert.Contains($"x{paid / count}", game.Texts);
        game.WatchAd($"{Prize}/Ad");
        Assert.Equal(item == ItemID.coin ? $"{paid}" : $"x{paid}", counter.Text);
        game.Until(() => game.Find(Prize) is null);
        game.Run(3);
        Assert.Equal(before + paid, Owned(item));
    }

    // The coloured sectors end this far out, as a share of the wheel's radius; beyond lies the rim with its lights.
    private const float SectorsEnd = 212f / 256;

    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    [InlineData(180)]
    [InlineData(292.5f)]
    public void Wherever_the_wheel_stands_every_sector_reads_upright_inside_the_rim(float angle)
    {
        using var game = AtWheel(spins: 2);
        var wheel = World.Find<DailyWheelReward>()!.Wheel;
        wheel.Angle = angle;
        game.Run(0.1f);
        // Half the panel's width is the wheel's radius, in the same local units that the pictures
        // are measured in below.
        var radius = wheel.panel.Rect.Size.X / 2;
        Assert.All(wheel.slots, slot =>
        {
            Assert.Equal(2, slot.upright.Count);
            // Brings the angle into -180 up to 180 before comparing, so a hair under a full turn
            // counts as upright: 359.995 becomes -0.005, within the tolerance.
            Assert.All(slot.upright, face => Assert.Equal(0, Maths.Repeat(face.Angle + 180, 360) - 180, 0.01));
            var picture = slot.upright[0];
            var centre = wheel.panel.ToLocal(picture.Position);
            // The distance from the hub to the picture's centre plus half its width gives its
            // outer reach, which must end before the rim.
            Assert.InRange(new Vector2(centre.X, centre.Y).Length() + picture.Rect.Size.X / 2, 0, radius * SectorsEnd);
        });
    }

    [Fact]
    public void Closing_twice_pays_the_prize_once()
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 20));
        game.EnterHome().SettleHome();
        var popup = PopupManager.Instance!.ShowPopup<LuckySpinRewardReceivePopup>(Prize)!;
        popup.Setup(new() { itemID = ItemID.rainbow, count = 1 });
        game.Run(1);
        // Both calls come in the same frame, before the popup can go away, which two clicks
        // through the interface might not manage.
        popup.OnCloseClicked();
        popup.OnCloseClicked();
        game.Until(() => game.Find(Prize) is null);
        Assert.Equal(1, Owned(ItemID.rainbow));
    }

    [Fact]
    public void Every_sector_of_the_wheel_holds_a_prize_that_the_prize_popup_pays()
    {
        var slots = Json.Read<WheelTable>(File.ReadAllText(Repository.PathOf("content/tables/lucky-wheel.json"))).slots;
        // The sectors must fill the circle exactly, one table entry for each.
        Assert.Equal(360 / Roulette.SectorDegrees, slots.Count);
        Assert.All(slots, slot =>
        {
            Assert.Contains(slot.itemID, new[] { ItemID.coin, ItemID.linebomb, ItemID.simplebomb, ItemID.rainbow });
            Assert.InRange(slot.count, 1, slot.itemID == ItemID.coin ? 1000 : 5);
        });
    }

    private static long Owned(ItemID item) => CurrentUser.main[item];

    /// <summary>
    /// Opens the wheel with the given number of spins booked for today. The record is set after the
    /// home page has settled and before the popup is shown, so the popup starts from that count.
    /// The caller owns the game and must dispose it.
    /// </summary>
    private static HeadlessGame AtWheel(int spins)
    {
        var game = FarAway.Start(new ReturningPlayer(cleared: 20));
        game.EnterHome().SettleHome();
        var record = DailyWheelReward.DailyWheelSavedData.CreateDefault();
        record.recordedCount = spins;
        DailyWheelReward.SavedData = record;
        PopupManager.Instance!.ShowPopup(Wheel);
        game.Run(1);
        return game;
    }
}
