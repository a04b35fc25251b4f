namespace Saffron.Engine.Storage;

/// <summary>Where the <see cref="KeyValueStore"/> lives between runs. Values are strings, ints and floats.</summary>
public interface IStoreMedium : IDisposable
{
    /// <summary>Whether what was stored was damaged and set aside as it opened, so that it holds nothing of what was saved.</summary>
    bool BeganAfresh { get; }

    /// <summary>Everything stored, in a dictionary that the caller may keep.</summary>
    Dictionary<string, object> ReadAll();

    /// <summary>Stores all of the changes or, throwing <see cref="IOException"/>, none. A null value deletes its key.</summary>
    void Write(IReadOnlyList<(string Key, object? Value)> changes);

    /// <summary>Keeps everything stored now as the copy, in place of the one before, or throws <see cref="IOException"/> and keeps that.</summary>
    void KeepCopy();

    /// <summary>What <see cref="KeepCopy"/> kept last; empty when it never ran or its copy was damaged too.</summary>
    /// <exception cref="IOException">The copy is out of reach.</exception>
    Dictionary<string, object> ReadCopy();
}
