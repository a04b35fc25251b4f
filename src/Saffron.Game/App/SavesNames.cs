using Saffron.Engine.Storage;
using Saffron.Game.App.Profile;
using Saffron.Game.Home.City;

namespace Saffron.Game.App;

/// <summary>How the saves' popups name records and the time of a copy to the player.</summary>
public static class SavesNames
{
    /// <summary>The records named together, the first as it begins a sentence.</summary>
    public static string Of(IEnumerable<string> keys)
    {
        var names = keys.Select(Name).Distinct().ToList();
        for (var index = 1; index < names.Count; index++)
            names[index] = Lowered(names[index]);
        return names.Count == 1 ? names[0] : Phrase("saves/and", string.Join(", ", names[..^1]), names[^1]);
    }

    /// <summary>The sentence that tells of records that began afresh, those that went with the player's record named apart.</summary>
    public static string Lost(IReadOnlyList<string> keys)
    {
        var followers = keys.Contains(UserUtils.userSaveKey) ? keys.Intersect(UserUtils.PaidInto).ToList() : [];
        var unread = keys.Except(followers).ToList();
        var many = unread.Select(Name).Distinct().Count() > 1 || unread.Any(key => Many.Contains(key) || UserUtils.RaceRecords.Contains(key));
        var told = Phrase(many ? "saves/lost-named-many" : "saves/lost-named", Of(unread));
        return followers is [] ? told : Phrase("saves/lost-with", told.TrimEnd('.'), Lowered(Of(followers)));
    }

    /// <summary>The records whose names are plural: "your levels and coins".</summary>
    static readonly string[] Many = [UserUtils.userSaveKey, LandmarkUtil.key_saved_data, KeyValueStore.SavesName];

    static string Lowered(string name) => char.ToLowerInvariant(name[0]) + name[1..];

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
