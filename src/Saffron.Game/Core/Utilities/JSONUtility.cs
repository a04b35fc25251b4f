/*
 * Converts between JSON text and plain .NET collections. Deserialize parses the text into a
 * JsonDocument, and Read walks it recursively, copying the elements into dictionaries, lists and
 * simple values. Serialize walks such a tree the other way, with Text giving a value's
 * culture-independent form and Quote escaping strings and keys.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Saffron.Game.Core.Utilities;

/// <summary>JSON as an untyped tree: dictionaries, lists, texts, booleans, longs, doubles and nulls.</summary>
public static class JSONUtility
{
    /// <summary>Null for an empty text. Only a number with a "." reads as a double.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static object? Deserialize(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        // The document is disposed on return, so Read must copy everything out; a lazy query in
        // place of its ToList would fail later.
        using var document = JsonDocument.Parse(text);
        return Read(document.RootElement);
    }

    /// <summary>Compact and all ASCII. A value that JSON has no form for is written as its text.</summary>
    public static string Serialize(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        string text => Quote(text),
        IDictionary map => "{" + map.Keys.Cast<object>().Select(key => $"{Quote(Text(key))}:{Serialize(map[key])}").Join(",") + "}",
        IList list => "[" + list.Cast<object?>().Select(Serialize).Join(",") + "]",
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal => Text(value),
        _ => Quote(Text(value)),
    };

    /// <summary>
    /// 1.5 gives a double and 15 a long; a number without a "." that does not fit a long gives 0.
    /// </summary>
    static object? Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ReadObject(element),
        JsonValueKind.Array => element.EnumerateArray().Select(Read).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.GetRawText().Contains('.') => element.GetDouble(),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? whole : 0L,
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };

    static Dictionary<string, object?> ReadObject(JsonElement element)
    {
        Dictionary<string, object?> map = [];
        // The indexer lets the last of several properties with one name win, where Add would
        // throw.
        foreach (var property in element.EnumerateObject())
            map[property.Name] = Read(property.Value);
        return map;
    }

    /// <summary>
    /// A double of 2 is written as 2, without a ".", and so reads back as a long.
    /// </summary>
    static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    static string Quote(string text)
    {
        // The two texts pair up by position: a line feed is at index 4 in the first, and index 4
        // in the second is n.
        const string Escaped = "\"\\\b\f\n\r\t", Escapes = "\"\\bfnrt";
        var quoted = new StringBuilder("\"");
        foreach (var unit in text)
        {
            if (Escaped.IndexOf(unit) is >= 0 and var escape)
                quoted.Append('\\').Append(Escapes[escape]);
            else if (unit is >= ' ' and <= '~')
                quoted.Append(unit);
            else
                quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)unit:x4}");
        }
        return quoted.Append('"').ToString();
    }
}
