namespace Saffron.Engine.Storage;

/// <summary>Where the <see cref="KeyValueStore"/> lives between runs. Values are strings, ints and floats.</summary>
public interface IStoreMedium : IDisposable
{
    /// <summary>Everything stored, in a dictionary that the caller may keep.</summary>
    Dictionary<string, object> ReadAll();

    /// <summary>Stores all of the changes or, throwing <see cref="IOException"/>, none. A null value deletes its key.</summary>
    void Write(IReadOnlyList<(string Key, object? Value)> changes);
}
