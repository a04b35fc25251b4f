using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Saffron.Engine.Storage;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Home.City;
using Saffron.Game.Home.Truck;
using Saffron.Game.Level;
using Saffron.Game.Progression.Piggy;
using Saffron.Game.Social;

namespace Saffron.Game.App.Profile;

/// <summary>Reads and writes the player's record and its checksum.</summary>
public static class UserUtils
{
    public const string userSaveKey = "currentUser";
    public const string userCheckSumKey = "currentUser@";

    /// <summary>How <see cref="SavedRecord.Lost"/> names fields of the player's record that began afresh while the rest of it stood.</summary>
    public const string FieldsKey = userSaveKey + " fields";

    public static void WriteProfileOnDevice(CurrentUser user) => SavedRecord.SaveChecked(userSaveKey, user.Serialize().ToString(), CheckSumOf);

    /// <summary>
    /// The stored record. One that fails its check or cannot be read goes on from its last good copy, and a field that cannot be
    /// read is taken from that copy; a new record begins only when no good copy is left. Values out of the game's reach are
    /// brought back into it.
    /// </summary>
    public static CurrentUser ReadProfileFromDevice()
    {
        var notedBefore = SavedRecord.Lost.Contains(userSaveKey);
        var user = SavedRecord.Parse(userSaveKey, Read, CheckSumOf);
        SavedRecord.GoBackTogether(userSaveKey, PaidInto);
        if (user is not null)
            return user;
        // A loss that a closed game had no time to tell of is reported once, when it was met.
        if (!notedBefore && SavedRecord.Lost.Contains(userSaveKey))
            FirebaseSDKHelper.LogException(new InvalidDataException("Read profile been failed."));
        return new();
    }

    /// <summary>The races' records and win counts, which a level won pays into.</summary>
    public static readonly string[] RaceRecords =
    [
        MagicRaceCore.SavedDataKey, "SundaeRace_saved_data", "RainbowRace_saved_data", "LuckyRace", "DeliveryRace", "FoodTruckRace",
        "trophy_count", "rainbow_race_win_count", "sundae_race_win_count",
    ];

    /// <summary>
    /// The records that the player's levels and coins pay into, read after it: they go back with it to an older copy, or begin
    /// afresh with it, so that nothing is paid twice and nothing runs ahead.
    /// </summary>
    public static IEnumerable<string> PaidInto => [PiggyBankUtil.KEY, FoodTruckCore.key_saved_data, LandmarkUtil.key_saved_data, .. RaceRecords];

    public static void RemoveProfileFromDevice() => SavedRecord.Delete(userSaveKey);

    internal static T? ReadJson<T>(string text, Func<JsonNode, T> read) where T : User
    {
        try
        {
            return read(Object(JsonNode.Parse(text)));
        }
        catch (Exception error) when (Damage.Caused(error))
        {
            Log.Warning($"A player's record cannot be read: {error.Message}");
            return null;
        }
    }

    internal static void ReadScores(JsonNode json, User user)
    {
        foreach (var (level, score) in Object(json["score"]))
            user.sessions[int.Parse(level, CultureInfo.InvariantCulture)] = new() { bestScore = Value<int>(score) };
    }

    /// <summary>The node as an object; any other node is damage, not a fault in the code.</summary>
    /// <exception cref="FormatException">The node is missing or no object.</exception>
    internal static JsonObject Object(JsonNode? node) => node as JsonObject ?? throw new FormatException($"{node?.GetValueKind().ToString() ?? "Nothing"} is no object.");

    /// <summary>The node's value as a <typeparamref name="T"/>; any other node is damage, not a fault in the code.</summary>
    /// <exception cref="FormatException">The node is missing or holds no <typeparamref name="T"/>.</exception>
    internal static T Value<T>(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<T>(out var read) ? read : throw new FormatException($"{node?.ToJsonString() ?? "Nothing"} is no {typeof(T).Name}.");

    private static CurrentUser Read(string text)
    {
        var xml = XElement.Parse(text);
        var faults = new List<string>();
        var user = CurrentUser.Deserialize(xml, faults);
        if (faults.Count > 0)
        {
            if (SavedRecord.GoodCopy(userSaveKey, Whole, CheckSumOf) is { } copy)
            {
                user = CurrentUser.Deserialize(xml, [], copy);
                Log.Warning($"The player's record cannot read {string.Join(", ", faults)}, which are taken from its last good copy.");
            }
            else
            {
                // The rest of the record stands, so what it pays into stays with it: only the fields are lost.
                if (!faults.All(CurrentUser.Optional.Contains))
                    SavedRecord.CountLost(FieldsKey);
                Log.Warning($"The player's record cannot read {string.Join(", ", faults)}, which begin afresh with no good copy left.");
            }
        }
        var lastLevel = LevelManager.LoadList(LevelManager.ListName)?.infos.Count ?? int.MaxValue;
        if (user.BringIntoRange(lastLevel) is [_, ..] changed)
            Log.Warning($"The player's record held what the game cannot reach, which is brought back into range: {string.Join(", ", changed)}.");
        return user;

        static CurrentUser? Whole(string text)
        {
            var faults = new List<string>();
            var user = CurrentUser.Deserialize(XElement.Parse(text), faults);
            return faults.Count == 0 ? user : null;
        }
    }

    private static string CheckSumOf(string text) => text.CheckSum().ToString(CultureInfo.InvariantCulture);
}
