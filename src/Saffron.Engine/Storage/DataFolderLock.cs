namespace Saffron.Engine.Storage;

/// <summary>Keeps a second game out of a data folder. The system drops the lock with the process, however that ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "in-use.lock";

    readonly FileStream held;

    /// <summary>
    /// Creates the folder if need be, and takes it. What stands in the lock's place and is no plain file the game may open (a
    /// folder, a link, a file it may not read) is set aside as a <see cref="DamagedFile"/>, since the lock holds nothing.
    /// </summary>
    /// <exception cref="IOException">It is unwritable, or in use (<see cref="FolderInUseException"/>); the message is meant for the player.</exception>
    public DataFolderLock(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            held = Take(path);
        }
        catch (IOException error) when (IsSharingViolation(error))
        {
            throw new FolderInUseException($"Another game is already running on the data folder {folder}.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot write to the data folder {folder}: {error.Message}", error);
        }
    }

    public void Dispose() => held.Dispose();

    static FileStream Take(string path)
    {
        if (NotPlain(path) is { } reason)
            DamagedFile.SetAside(path, reason);
        try
        {
            return Open(path);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A read-only folder will not let it be moved either, and that is reported as the folder's.
            DamagedFile.SetAside(path, "a file that this user may not open");
            return Open(path);
        }
    }

    static FileStream Open(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    static string? NotPlain(string path)
    {
        var entry = new FileInfo(path);
        return entry.LinkTarget is not null ? "a link where a file belongs"
            : Directory.Exists(path) ? "a folder where a file belongs"
            : null;
    }

    // ERROR_SHARING_VIOLATION on Windows, EWOULDBLOCK elsewhere.
    static bool IsSharingViolation(IOException error) =>
        (error.HResult & 0xffff) == (OperatingSystem.IsWindows() ? 32 : OperatingSystem.IsLinux() ? 11 : 35);
}
