using System.Globalization;

namespace Saffron.Engine.Storage;

/// <summary>A kept file that cannot be used as it is: it is moved aside under a dated name, never overwritten, and a new one begins.</summary>
public static class DamagedFile
{
    /// <summary>Moves <paramref name="path"/>, a file or a folder where a file belongs, and those of its companions that exist.</summary>
    /// <param name="companions">Suffixes of files that belong with it, such as a database's journal.</param>
    /// <returns>The name that it is kept under.</returns>
    public static string SetAside(string path, params string[] companions)
    {
        var dated = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{WallClock.UtcNow:yyyyMMdd-HHmmss}");
        var aside = dated;
        for (var copy = 2; Path.Exists(aside); copy++)
            aside = $"{dated}-{copy}";
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else if (File.Exists(path))
            File.Move(path, aside);
        foreach (var suffix in companions.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, aside + suffix);
        Log.Warning($"{path} is damaged. It is kept as {Path.GetFileName(aside)} and a new one begins.");
        return aside;
    }
}
