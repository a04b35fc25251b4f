namespace Saffron.Engine.Storage;

/// <summary>
/// A file that a newer version of the game has written: it is left exactly as it is, neither read nor set aside, since the
/// newer game still reads it. Being an <see cref="IOException"/>, it is met as a file out of reach; the message is meant for
/// the player.
/// </summary>
public sealed class NewerFileException(string path, int version, int newestKnown)
    : IOException($"{path} was saved by a newer version of the game (its version {version}; this one reads up to {newestKnown}). It is kept as it is: update the game to go on with it.")
{
    public string Path => path;

    /// <summary>The file's own version.</summary>
    public int Version => version;

    /// <summary>The newest version that this game reads and writes.</summary>
    public int NewestKnown => newestKnown;
}
