using System.Text.RegularExpressions;

namespace Saffron.Tools.Checks;

/// <summary>Finds the content that the game's sources ask for by a whole literal name, on paths that no check runs.</summary>
public static class NamedInSource
{
    /// <summary>Each name that stands in quotes right after <paramref name="call"/>, a regular expression, with its file.</summary>
    public static IEnumerable<(string Name, string File)> After(string call)
    {
        var pattern = new Regex($"""(?:{call})\s*"(?<name>[^"\\]+)"\s*[,;)\]]""");
        return from file in Repository.Sources
               from line in File.ReadLines(file)
               where !line.TrimStart().StartsWith("//", StringComparison.Ordinal)
               from match in pattern.Matches(line)
               select (match.Groups["name"].Value, Path.GetFileName(file));
    }
}
