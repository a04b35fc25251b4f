using System.Text.Json;

namespace Saffron.Game.Core.Utilities;

/// <summary>A map of named values as a JSON object, and back.</summary>
public static class JsonExtension
{
    public static string ConvertToJson<T>(this Dictionary<string, T> dictionary) => JsonSerializer.Serialize(dictionary);

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static Dictionary<string, object?> ParseJson(this string text) =>
        JSONUtility.Deserialize(text) as Dictionary<string, object?> ?? throw new JsonException("The text is not a JSON object.");
}
