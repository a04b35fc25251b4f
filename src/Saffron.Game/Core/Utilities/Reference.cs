/*
 * Maps fixed names to functions rather than to numbers, so Get computes its answer from the state
 * of the game at the moment of the call.
 */
using Saffron.Game.App.Timing;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Core.Utilities;

/// <summary>Numbers that texts and conditions can ask for by name.</summary>
public static class Reference
{
    /// <summary>
    /// Ordinal comparison makes the names case-sensitive and fixes the order in which Keys lists
    /// them.
    /// </summary>
    static readonly SortedList<string, Func<int>> references = new(StringComparer.Ordinal)
    {
        ["ExtraLifes"] = () => CurrentUser.main is { } user ? Math.Max(0, user[ItemID.life] - user[ItemID.lifeslot]) : 0,
        ["Ready Rewarded Ad"] = () => Advertising.main.Exists() ? Advertising.main.CountOfReadyAds(AdType.Rewarded) : 0,
        ["TimeIsKnown"] = () => TrueTime.IsKnown ? 1 : 0,
    };

    /// <summary>0 for an unknown name.</summary>
    public static int Get(string key) => references.TryGetValue(key, out var read) ? read() : 0;

    public static List<string> Keys() => [.. references.Keys];
}
