/*
 * Covers the lucky wheel: the weighted draw, the spin itself, the look of the slots, and the
 * timing of the video spin and the daily free spin. The draw and the number of flying icons are
 * checked as plain calculations, and the rest runs in a headless game. Timing tests wait until
 * `TrueTime.IsKnown` before they rely on the time, and the daily ones set the clock and the time
 * zone themselves. The spin test works back from the angle where the wheel stopped to the slot,
 * and compares that slot with what the player gained.
 */
using Saffron.Game.App.Timing;
using Saffron.Game.Progression.Wheel;
using Saffron.Tools;

namespace Saffron.Game.Tests.Progression;

public sealed class WheelTests
{
    /// <summary>
    /// Fourteen hours ahead of UTC with no daylight saving. Built by hand, it does not depend on
    /// the time zones installed on the machine.
    /// </summary>
    private static readonly TimeZoneInfo LineIslands = TimeZoneInfo.CreateCustomTimeZone("Line Islands", TimeSpan.FromHours(14), null, null);

    /// <summary>
    /// Weights 1, 1 and 2 add up to 4, so the rewards own the rolls up to 0.25, up to 0.5 and up to
    /// 1. The highest roll, 1, must still land on the last reward and not run off the list.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(0.51f, 2)]
    [InlineData(1f, 2)]
    public void A_reward_is_drawn_by_its_weight(float roll, int chosen)
    {
        SpinWheelAssistant.Reward[] rewards = [new(ItemID.coin, 50, 1), new(ItemID.glove, 1, 1), new(ItemID.rainbow, 1, 2)];
        Assert.Same(rewards[chosen], SpinWheelAssistant.Draw(rewards, roll));
    }

    [Fact]
    public void Weights_that_add_up_to_nothing_still_give_the_first_reward()
    {
        // With a total weight of 0 no roll can tell the rewards apart, so the first is the answer
        // whatever the roll.
        SpinWheelAssistant.Reward[] rewards = [new(ItemID.coin, 50, 0), new(ItemID.glove, 1, 0)];
        Assert.Same(rewards[0], SpinWheelAssistant.Draw(rewards, 0.7f));
    }

    /// <summary>
    /// The number is not simply the count cut at ten: 50 coins fly as 5 icons, while 3 fly as 3.
    /// </summary>
    [Theory]
    [InlineData(250, 10)]
    [InlineData(50, 5)]
    [InlineData(3, 3)]
    public void A_big_reward_flies_at_most_ten_icons(int count, int flights) =>
        Assert.Equal(flights, new SpinWheelAssistant.Reward(ItemID.coin, count, 1).Flights);

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_spin_takes_a_spin_item_grants_its_slot_and_stops_on_it(int spins, bool turns)
    {
        using var game = new ReturningPlayer(cleared: 20).Start();
        game.EnterHome().SettleHome();
        // Set before the popup opens, so that its button is drawn for this number of spins.
        CurrentUser.main[ItemID.spin] = spins;
        var wheel = (SpinWheel)PopupManager.Instance!.ShowPopup("SpinWheel")!;
        game.Run(1);
        // One item may sit on several slots, and a repeated key would make `ToDictionary` throw,
        // hence the distinct list.
        var items = SpinWheelAssistant.main.rewards.Select(reward => reward.Item).Distinct().ToList();
        var before = items.ToDictionary(item => item, item => CurrentUser.main[item]);
        // Without a spin the button looks spent, though a press still answers with the refusal.
        var button = game.Find("SpinWheel/Spin")!.Require<ThemedButton>();
        Assert.Equal(!turns, button.Spent);
        game.Click("SpinWheel/Spin");
        game.Until(() => !wheel.Spinning, seconds: 20);
        // Holds for both cases: the one spin has been used, or there was none and the count has
        // not gone below 0.
        Assert.Equal(0, CurrentUser.main[ItemID.spin]);
        Assert.True(button.Spent);
        var gained = items.Where(item => CurrentUser.main[item] != before[item]).ToList();
        if (!turns)
        {
            Assert.Empty(gained);
            return;
        }

        // C# keeps the sign of a remainder, so 360 is added and the remainder taken again to bring
        // the angle into 0 to 360. An angle of 1 becomes 359, which rounds up to one past the last
        // slot, and the final remainder turns that into slot 0.
        var slot = (int)Math.Round((-wheel.WheelAngle % 360 + 360) % 360 / SpinWhellItem.SlotAngle) % SpinWheelAssistant.itemCount;
        var won = SpinWheelAssistant.main.rewards[slot];
        // The gained list must hold the won item alone, so a grant from a neighbouring slot fails
        // as well.
        Assert.Equal([won.Item], gained);
        Assert.Equal(before[won.Item] + won.count, CurrentUser.main[won.Item]);
        // Wherever the wheel stopped, every slot's count reads upright.
        var counts = wheel.Object.Part("Wheel").SelfAndDescendants().SelectMany(node => node.GetAll<Label>()).ToList();
        Assert.Equal(SpinWheelAssistant.itemCount, counts.Count);
        // `IEEERemainder` measures to the nearest full turn, so 359.999 counts as 0.001 off
        // upright and not as almost a whole turn.
        Assert.All(counts, count => Assert.Equal(0, Math.Abs(Math.IEEERemainder(count.Object.Angle, 360)), precision: 2));
    }

    /// <summary>
    /// The first two cases share a type and differ in index alone, so the colours depend on both.
    /// </summary>
    [Theory]
    [InlineData(SpinWheelAssistant.Reward.Type.Regular, 1, 0xffffff, 0xb37f66)]
    [InlineData(SpinWheelAssistant.Reward.Type.Regular, 2, 0xfff6ad, 0xb33d0e)]
    [InlineData(SpinWheelAssistant.Reward.Type.Rare, 2, 0xc2d6ff, 0x1da7b3)]
    [InlineData(SpinWheelAssistant.Reward.Type.Unique, 1, 0xfdf1ff, 0x5f3eb3)]
    public void A_slot_writes_its_count_in_a_paler_tint_of_its_wedge_edged_in_a_deeper_one(SpinWheelAssistant.Reward.Type type, int index, uint ink, uint edge)
    {
        using var game = new ReturningPlayer(cleared: 20).Start();
        var slot = SpinWhellItem.View().Require<SpinWhellItem>();
        slot.SetInfo(new(ItemID.glove, 2, 1) { type = type, index = index });
        // The cases give red, green and blue; the added top byte makes them opaque, as `ToArgb`
        // returns them.
        Assert.Equal((0xff000000 | ink, 0xff000000 | edge), (slot.CounterColors.Ink.ToArgb(), slot.CounterColors.Edge.ToArgb()));
    }

    [Fact]
    public void The_kit_wheel_offers_the_video_spin_until_it_is_taken_and_then_counts_down_to_the_next()
    {
        using var game = new ReturningPlayer(cleared: 20).Start();
        game.EnterHome().SettleHome();
        game.Until(() => TrueTime.IsKnown);
        PopupManager.Instance!.ShowPopup("SpinWheel");
        game.Run(1);
        Assert.NotNull(game.Find("SpinWheel/Ad"));
        Assert.Null(game.Find("SpinWheel/RewardedTimer"));

        // Loads the next video spin's time as a save would, three hours ahead in ticks. The
        // counters are then refreshed so that the popup swaps the offer for the timer, which reads
        // 02:59:59 once a moment has passed.
        CurrentUser.main.rewardedSpin.Deserialize(new Dictionary<string, object?> { ["time"] = (TrueTime.Now + TimeSpan.FromHours(3)).Ticks });
        ItemCounter.RefreshAll();
        game.Run(0.5f);
        Assert.Null(game.Find("SpinWheel/Ad"));
        Assert.Contains(game.Texts, text => text.StartsWith("02:59:", StringComparison.Ordinal));
    }

    /// <summary>
    /// One minute before eight nothing is granted and the next spin is due the same day. One minute
    /// after, one is granted at once and the next is due the day after.
    /// </summary>
    [Theory]
    [InlineData(7, 59, 0, 0)]
    [InlineData(8, 1, 0, 1)]
    public void The_free_spin_comes_at_eight_in_the_morning_local_time(int hour, int minute, int granted, int daysAhead)
    {
        var start = new DateTimeOffset(2026, 5, 13, hour, minute, 0, TimeSpan.FromHours(14));
        using var game = new ReturningPlayer(cleared: 20).Start(new HeadlessOptions { Now = start, Zone = LineIslands });
        game.Until(() => TrueTime.IsKnown);
        // The count a new profile begins with, so the test measures the free spin alone.
        var spins = ProfileAssistant.InitialCount(ItemID.spin);
        game.Run(1);
        Assert.Equal(spins + granted, CurrentUser.main[ItemID.spin]);
        Assert.Equal(new DateTime(2026, 5, 13 + daysAhead, 8, 0, 0), CurrentUser.main.dailySpin.nextFreeSpin);

        // However long the absence, it brings one spin, and the next is the following morning.
        game.Restart(after: TimeSpan.FromDays(3));
        game.Until(() => TrueTime.IsKnown && CurrentUser.main is not null);
        game.Run(1);
        Assert.Equal(spins + granted + 1, CurrentUser.main[ItemID.spin]);
        // Three days on it is the 16th at the same time of day. At 07:59 the next spin is due that
        // morning, at 08:01 on the 17th, and in both cases the count has grown by one and not by
        // three.
        Assert.Equal(new DateTime(2026, 5, 16 + daysAhead, 8, 0, 0), CurrentUser.main.dailySpin.nextFreeSpin);
    }

    [Fact]
    public void A_change_of_time_zone_keeps_the_free_spin_at_the_same_instant()
    {
        var noon = new DateTimeOffset(2026, 5, 13, 12, 0, 0, TimeSpan.FromHours(14));
        using var game = new ReturningPlayer(cleared: 20).Start(new HeadlessOptions { Now = noon, Zone = LineIslands });
        game.Until(() => TrueTime.IsKnown);
        game.Run(1);
        var spins = CurrentUser.main[ItemID.spin];
        Assert.Equal(new DateTime(2026, 5, 14, 8, 0, 0), CurrentUser.main.dailySpin.nextFreeSpin);

        // Flown to UTC: 08:00 on the islands is 18:00 of the day before, which has not come yet.
        game.Clock.Zone = TimeZoneInfo.Utc;
        // The game takes up the new zone as it starts again. Noon on the islands was 22:00 UTC on
        // the 12th, so the spin is still twenty hours away and the count must not change.
        game.Restart();
        game.Until(() => TrueTime.IsKnown && CurrentUser.main is not null);
        game.Run(1);
        Assert.Equal(new DateTime(2026, 5, 13, 18, 0, 0), CurrentUser.main.dailySpin.nextFreeSpin);
        Assert.Equal(spins, CurrentUser.main[ItemID.spin]);
    }
}
