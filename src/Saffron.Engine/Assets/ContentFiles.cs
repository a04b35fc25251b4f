using System.Text.Json;
using Saffron.Engine.Storage;

namespace Saffron.Engine.Assets;

/// <summary>The files the game ships with. Paths are relative to the content folder and use forward slashes.</summary>
[ProcessWide]
public static class ContentFiles
{
    private const string FolderName = "content";

    /// <summary>
    /// The nearest content folder at or above the executable: its own when published, otherwise the repository's,
    /// so that a build copies nothing.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static bool Exists(string path) => File.Exists(Resolve(path));

    /// <summary>The file's text, or null when it is missing, which is reported to <see cref="MissingAssets"/>.</summary>
    /// <exception cref="ContentFault">It is there, but the system will not hand it over.</exception>
    public static string? ReadText(string path) => Require(path) is { } file ? Reading(path, () => File.ReadAllText(file)) : null;

    /// <summary>A table: a JSON file read as a <typeparamref name="T"/>.</summary>
    /// <exception cref="ContentFault">It is missing, or is no <typeparamref name="T"/>.</exception>
    public static T ReadTable<T>(string path)
    {
        var text = ReadText(path) ?? throw ContentFault.Of(path, null, "the file is missing");
        try
        {
            return Json.Read<T>(text);
        }
        catch (JsonException error)
        {
            throw ContentFault.Of(path, error);
        }
    }

    /// <summary>The file's bytes, or null when it is missing, which is reported to <see cref="MissingAssets"/>.</summary>
    /// <exception cref="ContentFault">It is there, but the system will not hand it over.</exception>
    public static byte[]? ReadBytes(string path) => Require(path) is { } file ? Reading(path, () => File.ReadAllBytes(file)) : null;

    /// <summary>What the system says of a file that it will not hand over, such as a link to itself or one this user may not read.</summary>
    public static string? ReadFault(Exception error) =>
        error is IOException or UnauthorizedAccessException ? $"it cannot be read ({error.Message})" : null;

    // Where a reading frame would otherwise fail on it again and again, the game stops with its name.
    private static T Reading<T>(string path, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (ReadFault(error) is { } fault)
        {
            throw ContentFault.Of(path, null, fault, error);
        }
    }

    /// <summary>The content paths of the matching files in a folder and all below it, in ordinal order.</summary>
    public static IReadOnlyList<string> List(string folder, string pattern = "*")
    {
        var directory = Resolve(folder);
        if (!Directory.Exists(directory))
            return [];

        return Directory.EnumerateFiles(directory, pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Where a content path lies on disk, or null when it would lead out of the content folder.</summary>
    public static string? Resolve(string path)
    {
        if (path.Contains('\0'))
            return null;

        var full = Path.GetFullPath(path, Root);
        return full == Root || full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    private static string? Require(string path)
    {
        var file = Resolve(path);
        if (File.Exists(file))
            return file;

        MissingAssets.Report("file", path);
        return null;
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(candidate))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, FolderName);
    }
}
