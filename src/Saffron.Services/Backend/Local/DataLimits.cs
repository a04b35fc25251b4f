using System.Buffers;
using System.Text;
using System.Text.Json;
using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// The hosted database's published limits. A write that breaks one is refused whole, before any rule is judged, so that no
/// game can store what would make every other game that reads it slow or fall over.
/// </summary>
internal static class DataLimits
{
    /// <summary>Keys from the root down to the deepest leaf.</summary>
    public const int Depth = 32;

    public const int KeyBytes = 768;
    public const int StringBytes = 10 << 20;

    /// <summary>Keys and values of one write, as UTF-8.</summary>
    public const int WriteBytes = 16 << 20;

    static readonly string TooDeep = $"A path may be at most {Depth} keys deep.";
    static readonly SearchValues<char> Forbidden = SearchValues.Create(".$#[]/");

    /// <summary>Null when the writes keep every limit, else what they break, in words for the writer.</summary>
    /// <param name="byGame">
    /// False for the back-end's own servers, which are bound only by the depth, which keeps every reader safe: they key the
    /// store's sales by its order ids, dots and all, as they always have.
    /// </param>
    public static string? Broken(IReadOnlyList<DataWrite> writes, bool byGame)
    {
        long bytes = 0;
        foreach (var write in writes)
        {
            if (write.Path.Depth > Depth || write.Leaves.Exists(leaf => leaf.Path.Depth > Depth))
                return TooDeep;
            if (!byGame)
                continue;
            if (BadKey(write.Path.Keys) is { } key)
                return key;
            foreach (var (path, json) in write.Leaves)
            {
                var below = path.Stored.AsSpan(write.Path.Stored.Length);
                if (BadKey(below.ToString().Split(DataPath.KeyEnd, StringSplitOptions.RemoveEmptyEntries)) is { } bad)
                    return bad;
                int size = Encoding.UTF8.GetByteCount(json);
                if (size > StringBytes && json[0] == '"' && Encoding.UTF8.GetByteCount(JsonSerializer.Deserialize<string>(json)!) > StringBytes)
                    return $"A text may have at most {StringBytes >> 20} MB.";
                bytes += size + Encoding.UTF8.GetByteCount(below);
            }
        }
        return bytes > WriteBytes ? $"One write may have at most {WriteBytes >> 20} MB." : null;
    }

    static string? BadKey(string[] keys)
    {
        foreach (string key in keys)
        {
            if (KeyFault(key) is { } fault)
                return fault;
        }
        return null;
    }

    /// <summary>Null when the text may be a key, else why not.</summary>
    public static string? KeyFault(string key) =>
        key.Length == 0 ? "A key may not be empty."
        : key.AsSpan().ContainsAny(Forbidden) || key.AsSpan().ContainsAnyInRange('\0', '\u001f') || key.Contains('\u007f')
            ? "A key may hold no control character and none of . $ # [ ] /."
        : Encoding.UTF8.GetByteCount(key) > KeyBytes ? $"A key may have at most {KeyBytes} bytes."
        : null;
}
