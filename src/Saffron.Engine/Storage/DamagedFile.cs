using System.Globalization;

namespace Saffron.Engine.Storage;

/// <summary>
/// The one way that a file the game keeps is given up: a file that cannot be used as it is (rubbish, another program's, a folder
/// where a file belongs) is moved aside under a dated name beside it, never overwritten, and only it begins afresh.
/// </summary>
public static class DamagedFile
{
    /// <summary>Where a file or folder damaged at this moment is kept. Later damage is numbered from 2, so none is overwritten.</summary>
    public static string AsideName(string path)
    {
        var dated = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{WallClock.UtcNow:yyyyMMdd-HHmmss}");
        var aside = dated;
        for (var copy = 2; Path.Exists(aside); copy++)
            aside = $"{dated}-{copy}";
        return aside;
    }

    /// <summary>
    /// Moves <paramref name="path"/>, file or folder, and those of its <paramref name="companions"/> (suffixes such as "-wal")
    /// that exist, to one dated name, and logs one warning that names it.
    /// </summary>
    /// <returns>The name that it is kept under.</returns>
    /// <exception cref="IOException">It cannot be moved, which leaves it as it was.</exception>
    public static string SetAside(string path, string reason, params ReadOnlySpan<string> companions)
    {
        var aside = AsideName(path);
        Move(path, aside);
        foreach (var suffix in companions)
            Move(path + suffix, aside + suffix);
        Log.Warning($"{path} is damaged ({reason}). It is kept as {Path.GetFileName(aside)} and a new one begins.");
        return aside;
    }

    /// <summary>The folder, made if need be; a file in its place is set aside first.</summary>
    public static string Folder(string folder)
    {
        if (File.Exists(folder))
            SetAside(folder, "a file where a folder belongs");
        return Directory.CreateDirectory(folder).FullName;
    }

    /// <summary>Sets aside a folder that stands where the file belongs.</summary>
    /// <returns>False when it did.</returns>
    public static bool ClearWay(string path)
    {
        if (!Directory.Exists(path))
            return true;
        SetAside(path, "a folder where a file belongs");
        return false;
    }

    /// <summary>
    /// Reads a file whose text <paramref name="parse"/> turns into a record, reporting damage by returning null or throwing what
    /// <see cref="Damage.Caused"/> knows; anything else it throws is a fault in the code and goes through.
    /// A damaged file, or a folder in its place, is set aside and null returned; so is a missing one, which is nothing to set aside.
    /// </summary>
    /// <exception cref="IOException">The file is out of reach: it stays as it is, and must not be written over.</exception>
    public static T? Read<T>(string path, Func<string, T?> parse) where T : class
    {
        if (!ClearWay(path) || !File.Exists(path))
            return null;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException($"Cannot read {path}: {error.Message}", error);
        }
        var reason = "it makes no sense";
        try
        {
            if (parse(text) is { } record)
                return record;
        }
        catch (Exception error) when (error is not IOException && Damage.Caused(error))
        {
            reason = error.Message;
        }
        SetAside(path, reason);
        return null;
    }

    /// <summary>As <see cref="Read"/>, for a file of bytes, such as a picture, read off the frame loop.</summary>
    /// <exception cref="IOException">The file is out of reach: it stays as it is, and must not be written over.</exception>
    public static async Task<T?> ReadBytes<T>(string path, Func<byte[], T?> parse) where T : class
    {
        if (!ClearWay(path) || !File.Exists(path))
            return null;
        byte[] bytes;
        try
        {
            bytes = await File.ReadAllBytesAsync(path);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException($"Cannot read {path}: {error.Message}", error);
        }
        if (parse(bytes) is { } record)
            return record;
        SetAside(path, "it makes no sense");
        return null;
    }

    static void Move(string from, string to)
    {
        try
        {
            if (Directory.Exists(from))
                Directory.Move(from, to);
            else if (File.Exists(from))
                File.Move(from, to);
        }
        catch (UnauthorizedAccessException error)
        {
            // A read-only folder keeps it where it is, which is as safe as setting it aside.
            throw new IOException($"Cannot set {from} aside: {error.Message}", error);
        }
    }
}
