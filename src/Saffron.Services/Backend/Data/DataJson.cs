using System.Globalization;
using System.Text;
using System.Text.Json;
using Saffron.Engine.Storage;

namespace Saffron.Services.Backend.Data;

/// <summary>Turns values into the leaves that the tree stores, and leaves back into values.</summary>
internal static class DataJson
{
    public static string Serialize(object? value) => Json.Write(value);

    /// <summary>Whether the text is one leaf as the tree writes it: a JSON text, number or flag, and nothing more.</summary>
    public static bool IsLeaf(string json)
    {
        // Every leaf is read through here, and most are short.
        var bytes = json.Length <= 128 ? stackalloc byte[3 * json.Length] : new byte[Encoding.UTF8.GetMaxByteCount(json.Length)];
        var reader = new Utf8JsonReader(bytes[..Encoding.UTF8.GetBytes(json, bytes)]);
        try
        {
            return reader.Read() && reader.TokenType is JsonTokenType.String or JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False
                && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The value of a leaf that <see cref="IsLeaf"/>.</summary>
    public static object? ParseLeaf(string json) => json[0] switch
    {
        '"' => json.Contains('\\') ? JsonSerializer.Deserialize<string>(json) : json[1..^1],
        't' => true,
        'f' => false,
        _ when long.TryParse(json, CultureInfo.InvariantCulture, out long whole) => whole,
        _ => double.Parse(json, CultureInfo.InvariantCulture),
    };

    /// <summary>Nulls and empty containers have no leaves, which is why they are never stored.</summary>
    public static DataWrite Flatten(DataPath path, string json)
    {
        using var document = JsonDocument.Parse(json);
        var write = new DataWrite(path, []);
        AddLeaves(path, document.RootElement, write.Leaves);
        return write;
    }

    static void AddLeaves(DataPath path, JsonElement element, List<(DataPath, string)> leaves)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    AddLeaves(path.Child(property.Name), property.Value, leaves);
                break;
            case JsonValueKind.Array:
                foreach (var (index, item) in element.EnumerateArray().Index())
                    AddLeaves(path.Child(index.ToString(CultureInfo.InvariantCulture)), item, leaves);
                break;
            case not JsonValueKind.Null:
                leaves.Add((path, element.GetRawText()));
                break;
        }
    }
}
