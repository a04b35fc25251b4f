using Saffron.Services.Backend.Data;

namespace Saffron.Game.Social.Leaderboards;

/// <summary>One row of a ranking of players.</summary>
public sealed class LeaderboardScoreData(string name, string id, int score, int trophy, string avatar)
{
    /// <summary>Longer names come from no sign-in, and are cut here so that no row lays out an essay.</summary>
    public const int MaxNameLength = 40;

    public string name = name, id = id, avatar = avatar;

    /// <summary>The highest level cleared, and the cook races won.</summary>
    public int score = score, trophy = trophy;

    /// <summary>Higher levels first, then more cook races won.</summary>
    public static int CompareByLevelAndTrophy(LeaderboardScoreData x, LeaderboardScoreData y) =>
        x.score != y.score ? y.score.CompareTo(x.score) : y.trophy.CompareTo(x.trophy);

    /// <summary>
    /// A player's record as a row; null when its name, level or trophies are missing or of the wrong kind. The row's id is the
    /// record's key, so a record cannot pass itself off as another player.
    /// </summary>
    public static LeaderboardScoreData? Read(Snapshot record)
    {
        if (record.Child("name").Value is not string name || Number(record.Child("level")) is not { } level
            || Number(record.Child("trophy")) is not { } trophy)
            return null;
        return new(Shorten(name), record.Key, level, trophy, record.Child("avatar").Value as string ?? "");
    }

    /// <summary>A whole number, or decimal text of one, as the player records hold them.</summary>
    public static int? Number(Snapshot value) => value.Value switch
    {
        long whole => int.CreateSaturating(whole),
        string text when int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int parsed) => parsed,
        _ => null,
    };

    private static string Shorten(string name) =>
        name.Length <= MaxNameLength ? name : name[..(char.IsHighSurrogate(name[MaxNameLength - 1]) ? MaxNameLength - 1 : MaxNameLength)];
}
