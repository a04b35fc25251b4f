namespace Saffron.Engine.Storage;

/// <summary>Where the <see cref="KeyValueStore"/> lives between runs. Values are strings, ints and floats.</summary>
public interface IStoreMedium : IDisposable
{
    /// <summary>Whether what was stored was damaged and set aside as it opened, so that it holds nothing of what was saved.</summary>
    bool BeganAfresh { get; }

    /// <summary>When it began afresh, the name that what was damaged is kept under; null when there was nothing to keep.</summary>
    string? SetAsideAs { get; }

    /// <summary>Everything stored, in a dictionary that the caller may keep.</summary>
    Dictionary<string, object> ReadAll();

    /// <summary>Stores all of the changes or, throwing <see cref="IOException"/>, none. A null value deletes its key.</summary>
    void Write(IReadOnlyList<(string Key, object? Value)> changes);

    /// <summary>
    /// Takes hold of everything stored now, to be kept as the copy in place of the one before by the work it returns, which may
    /// run on another thread while the game writes on, and throws <see cref="IOException"/> and keeps the copy before on failure.
    /// </summary>
    /// <param name="unvouched">
    /// Keys that no reader that knows them has found sound this run: under each, the copy keeps what the copy before held, where
    /// it held anything, so that damage no check could see is not copied over what the copy held sound.
    /// </param>
    /// <exception cref="IOException">What is stored cannot be read.</exception>
    Action BeginCopy(IReadOnlyCollection<string> unvouched);

    /// <summary>What <see cref="KeepCopy"/> kept last; empty when it never ran or its copy was damaged too.</summary>
    /// <exception cref="IOException">The copy is out of reach.</exception>
    Dictionary<string, object> ReadCopy();
}
