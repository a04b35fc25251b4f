using Saffron.Engine.Storage;
using Saffron.Game.App.Profile;

namespace Saffron.Game.App;

/// <summary>How the saves' popups name records and the time of a copy to the player.</summary>
public static class SavesNames
{
    /// <summary>The records named together, the first as it begins a sentence.</summary>
    public static string Of(IEnumerable<string> keys)
    {
        var names = keys.Select(Name).Distinct().ToList();
        for (var index = 1; index < names.Count; index++)
            names[index] = char.ToLowerInvariant(names[index][0]) + names[index][1..];
        return names.Count == 1 ? names[0] : Phrase("saves/and", string.Join(", ", names[..^1]), names[^1]);
    }

    /// <summary>The sentence that tells of records that began afresh.</summary>
    public static string Lost(IReadOnlyList<string> keys) =>
        Phrase(keys.Select(Name).Distinct().Count() == 1 ? "saves/lost-named" : "saves/lost-named-many", Of(keys));

    /// <summary>When a copy was taken, in the player's own time and words: "14:02 today".</summary>
    public static string When(DateTime? taken)
    {
        if (taken is not { } utc)
            return Phrase("saves/at-unknown");
        var local = WallClock.ToLocal(utc);
        var days = (WallClock.Today - local.Date).Days;
        return Phrase(days switch { 0 => "saves/at-today", 1 => "saves/at-yesterday", _ => "saves/at-day" }, local);
    }

    static string Name(string key) =>
        UserUtils.RaceRecords.Contains(key) ? Phrase("saves/record/race")
        : Phrases.Has($"saves/record/{key}") ? Phrase($"saves/record/{key}")
        : Phrase("saves/record/other");
}
