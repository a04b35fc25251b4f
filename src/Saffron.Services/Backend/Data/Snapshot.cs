using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Saffron.Services.Backend.Data;

/// <summary>A node as it was at one moment. It never changes.</summary>
public sealed class Snapshot
{
    readonly string? leafJson;

    internal Snapshot(string key, string? leafJson = null, IReadOnlyList<Snapshot>? children = null)
    {
        Key = key;
        this.leafJson = leafJson;
        Children = children ?? [];
    }

    public string Key { get; }

    /// <summary>In key order, or in the order of the query that was read.</summary>
    public IReadOnlyList<Snapshot> Children { get; }

    public bool HasChildren => Children.Count > 0;

    public bool Exists => leafJson is not null || HasChildren;

    /// <summary>A leaf's string, long, double or bool; null for a missing node and for one with children.</summary>
    public object? Value => leafJson is null ? null : DataJson.ParseLeaf(leafJson);

    /// <summary>The node as JSON text; null when it is missing.</summary>
    public string? Json
    {
        get
        {
            if (!HasChildren)
                return leafJson;
            var buffer = new ArrayBufferWriter<byte>();
            using (var writer = new Utf8JsonWriter(buffer))
                Write(writer);
            return Encoding.UTF8.GetString(buffer.WrittenSpan);
        }
    }

    /// <summary>The node down a slash-separated path; one that does not <see cref="Exists"/> when there is none.</summary>
    public Snapshot Child(string path) =>
        path.Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate(this, (node, key) => node.Children.FirstOrDefault(child => child.Key == key) ?? new Snapshot(key));

    /// <summary>Reads the node into public fields and properties; the default when it is missing.</summary>
    /// <exception cref="JsonException">The node has another shape.</exception>
    public T? As<T>() => Json is { } json ? JsonSerializer.Deserialize<T>(json, Engine.Storage.Json.Options) : default;

    internal bool SameAs(Snapshot other) =>
        Key == other.Key && leafJson == other.leafJson && Children.Count == other.Children.Count
        && Children.Zip(other.Children).All(pair => pair.First.SameAs(pair.Second));

    void Write(Utf8JsonWriter writer)
    {
        if (leafJson is not null)
        {
            writer.WriteRawValue(leafJson, skipInputValidation: true);
        }
        else if (AsList() is { } items)
        {
            writer.WriteStartArray();
            foreach (var item in items)
            {
                if (item is null)
                    writer.WriteNullValue();
                else
                    item.Write(writer);
            }
            writer.WriteEndArray();
        }
        else
        {
            writer.WriteStartObject();
            foreach (var child in Children)
            {
                writer.WritePropertyName(child.Key);
                child.Write(writer);
            }
            writer.WriteEndObject();
        }
    }

    // A list is stored under its indices. It reads back as one as long as at least half of its places are filled.
    Snapshot?[]? AsList()
    {
        if (Children.Any(child => IndexOf(child.Key) < 0))
            return null;
        int last = Children.Max(child => IndexOf(child.Key));
        if (last >= 2 * Children.Count)
            return null;
        var items = new Snapshot?[last + 1];
        foreach (var child in Children)
            items[IndexOf(child.Key)] = child;
        return items;
    }

    static int IndexOf(string key) =>
        (key is "0" or [not '0', ..]) && int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int index) ? index : -1;
}
