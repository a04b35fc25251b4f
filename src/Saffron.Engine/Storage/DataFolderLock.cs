namespace Saffron.Engine.Storage;

/// <summary>Keeps a second game out of a data folder. The system drops the lock with the process, however that ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    const string FileName = "in-use.lock";

    readonly FileStream held;

    /// <summary>Creates the folder if need be, and takes it.</summary>
    /// <exception cref="IOException">It is unwritable or in use; the message is meant for the player.</exception>
    public DataFolderLock(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsSharingViolation(error))
        {
            throw new IOException($"Another game is already running on the data folder {folder}.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot write to the data folder {folder}: {error.Message}", error);
        }
    }

    public void Dispose() => held.Dispose();

    // ERROR_SHARING_VIOLATION on Windows, EWOULDBLOCK elsewhere.
    static bool IsSharingViolation(IOException error) =>
        (error.HResult & 0xffff) == (OperatingSystem.IsWindows() ? 32 : OperatingSystem.IsLinux() ? 11 : 35);
}
