/*
 * Pins the results of small helpers for text, time, JSON, pairs and colours. The tests are
 * independent, and the one about the local day alone needs a running game, for its clock, zone and
 * stored values.
 */
using Saffron.Engine.Storage;

namespace Saffron.Game.Tests.Core;

public class UtilityTests
{
    /// <summary>
    /// The third sum lies below int.MinValue, so the result must not be narrowed to 32 bits.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("abc", 49202)]
    [InlineData("한국어한국어", -3281936367)]
    [InlineData("🍅", 2033278873)]
    public void Checksums_never_change(string text, double sum) => Assert.Equal(sum, text.CheckSum());

    /// <summary>
    /// Negative time reads as zero. Days begin at 25 hours, not 24: 89999 s is still 24:59:59, and
    /// 90000 s is one day and one hour.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(89999, "24:59:59")]
    [InlineData(90000, "1D:1H")]
    public void A_countdown_changes_its_form_with_its_length(int seconds, string text) =>
        Assert.Equal(text, TimeExtension.TimeToString(seconds));

    [Fact]
    public void A_sunday_ends_one_kind_of_week_and_begins_the_other()
    {
        // A Sunday. ThisWeekMonday goes back six days to the 11th, while GetMonday goes on to the
        // 18th.
        var sunday = new DateTime(2026, 5, 17, 15, 0, 0);
        Assert.Equal(new DateTime(2026, 5, 11), sunday.ThisWeekMonday());
        Assert.Equal(new DateTime(2026, 5, 18), sunday.GetMonday());
        Assert.Equal(new DateTime(2026, 5, 24, 23, 59, 59), sunday.GetSunday());
    }

    [Theory]
    [InlineData("05/14/2026", true)]
    [InlineData("05/13/2026 23:59:59", false)]
    [InlineData("soon", false)]
    public void Today_is_the_players_local_day(string stored, bool done)
    {
        var farEast = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(13), null, null);
        // Noon UTC on the 13th is 01:00 on the 14th in this zone, so a mark of the 14th counts as
        // today. Text that is no date counts as not done.
        using var game = new HeadlessGame(new() { Now = new(2026, 5, 13, 12, 0, 0, TimeSpan.Zero), Zone = farEast });
        KeyValueStore.SetString("claimed", stored);
        Assert.Equal(done, TimeExtension.HasDoneOnToday("claimed"));
    }

    [Fact]
    public void Json_survives_being_read_and_written()
    {
        // A raw literal, so the backslashes belong to the JSON. Writing must give back the same
        // escapes and key order.
        const string Text = """{"name":"\"Zo\u00eb\"\n\ud83c\udf45","items":[1,-2.5,true,null],"more":{}}""";
        var tree = Assert.IsType<Dictionary<string, object?>>(JSONUtility.Deserialize(Text));
        Assert.Equal(new List<object?> { 1L, -2.5, true, null }, tree["items"]);
        Assert.Equal(Text, JSONUtility.Serialize(tree));
    }

    [Fact]
    public void A_pair_finds_its_entry_in_either_order()
    {
        // Finding the entry with the names reversed needs equal hash codes as well as equality.
        Dictionary<Pair<string>, string> mixes = new() { [new("rocket", "cake")] = "rain" };
        Assert.Equal("rain", mixes.Get(new Pair<string>("cake", "rocket")));
        Assert.True(new Pair("a", "b") == new Pair("b", "a"));
        Assert.False(new Pair("a", "a") == new Pair("a", "b"));
    }

    [Fact]
    public void The_best_of_equals_is_the_earliest()
    {
        string[] words = ["pie", "tart", "cake", "bun"];
        // Ties: "tart" stands before "cake", and "pie" before "bun".
        Assert.Equal(("tart", "pie"), (words.GetMax(word => word.Length), words.GetMin(word => word.Length)));
        Assert.Equal(-3, new[] { int.MinValue, -3 }.GetMax(score => score));
    }

    [Theory]
    [InlineData(0xff8000u)]
    [InlineData(0x20c060u)]
    [InlineData(0x3040e0u)]
    [InlineData(0xd02080u)]
    [InlineData(0x808080u)]
    public void A_colour_survives_the_trip_through_hue_and_saturation(uint rgb) =>
        Assert.Equal(Color.Hex(rgb).ToArgb(), new HSBColor(Color.Hex(rgb)).ToColor().ToArgb());

    /// <summary>
    /// From 0.9 to 0.2 the short way is 0.3 through 1. Half of it gives 1.05, which wraps to 0.05;
    /// the long way would give 0.55.
    /// </summary>
    [Fact]
    public void Hues_blend_the_short_way_round() =>
        Assert.Equal(0.05f, HSBColor.Lerp(new(0.9f, 1, 1), new(0.2f, 1, 1), 0.5f).h, tolerance: 1e-5f);
}
