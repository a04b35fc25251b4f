using System.Globalization;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Saffron.Engine.Storage;
using Saffron.Game.Social;

namespace Saffron.Game.App.Profile;

/// <summary>Reads and writes the player's record and its checksum.</summary>
public static class UserUtils
{
    public const string userSaveKey = "currentUser";
    public const string userCheckSumKey = "currentUser@";

    public static void WriteProfileOnDevice(CurrentUser user)
    {
        var text = user.Serialize().ToString();
        KeyValueStore.SetString(userSaveKey, text);
        KeyValueStore.SetString(userCheckSumKey, CheckSumOf(text));
    }

    /// <summary>The stored record, or a new one when there is none or it is damaged.</summary>
    public static CurrentUser ReadProfileFromDevice() => SavedRecord.Parse(userSaveKey, text =>
    {
        if (KeyValueStore.GetString(userCheckSumKey) == CheckSumOf(text))
            return CurrentUser.Deserialize(XElement.Parse(text));
        var failure = new InvalidDataException("Read profile been failed.");
        FirebaseSDKHelper.LogException(failure);
        throw failure;
    }) ?? new();

    public static void RemoveProfileFromDevice()
    {
        KeyValueStore.Delete(userSaveKey);
        KeyValueStore.Delete(userCheckSumKey);
    }

    internal static T? ReadJson<T>(string text, Func<JsonNode, T> read) where T : User
    {
        try
        {
            return read(JsonNode.Parse(text)!);
        }
        catch (Exception error)
        {
            Log.Warning($"A player's record cannot be read: {error.Message}");
            return null;
        }
    }

    internal static void ReadScores(JsonNode json, User user)
    {
        foreach (var (level, score) in json["score"]!.AsObject())
            user.sessions[int.Parse(level, CultureInfo.InvariantCulture)] = new() { bestScore = (int)score! };
    }

    private static string CheckSumOf(string text) => text.CheckSum().ToString(CultureInfo.InvariantCulture);
}
