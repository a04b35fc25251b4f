namespace Saffron.Game.Theme;

/// <summary>
/// How one screen writes an amount: a format for things, one for coins, and a way to write the seconds of the unlimited items.
/// Each screen keeps its own, since screens write their amounts differently ("X2" on a chest, "x2" in a list, "+250" on a tile).
/// </summary>
[Shared]
public sealed record AmountFormat(string Things, string Coins, Func<long, string> Duration)
{
    /// <summary>"x3", "250" and a countdown such as "30:00": what a screen that asks for nothing else shows.</summary>
    public static AmountFormat Plain { get; } = new("x{0}", "{0}", TimeExtension.TimeToString);

    /// <summary>
    /// "x3", "250" and whole hours such as "2h": what a product grants, where a line of several countdowns would run into
    /// one another.
    /// </summary>
    public static AmountFormat Products { get; } = new("x{0}", "{0}", Hours);

    public string Text(ItemID item, long count) => item switch
    {
        ItemID.coin => Coins.FormatText(count),
        ItemID.noads => "",
        ItemID.extramoves => $"+{count}",
        >= ItemID.unlimited_linebomb and <= ItemID.unlimited_coin_x2 => Duration(count),
        _ => Things.FormatText(count),
    };

    /// <summary>"15M" for 900 seconds. A time that is no whole number of minutes reads as a countdown instead of rounding away.</summary>
    public static string Minutes(long seconds) => InWhole(seconds, TimeSpan.SecondsPerMinute, "{0}M");

    /// <summary>"2h" for 7200 seconds. A time that is no whole number of hours reads as a countdown instead of rounding away.</summary>
    public static string Hours(long seconds) => InWhole(seconds, TimeSpan.SecondsPerHour, "{0}h");

    private static string InWhole(long seconds, long unit, string format) =>
        seconds > 0 && seconds % unit == 0 ? format.FormatText(seconds / unit) : TimeExtension.TimeToString(seconds);
}
