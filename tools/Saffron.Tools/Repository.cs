namespace Saffron.Tools;

/// <summary>The checkout that the tools were built in, for those that read sources or write content.</summary>
public static class Repository
{
    const string Marker = "Saffron.slnx";

    public static string Root => field ??= FindRoot();

    /// <summary>The hand-written C# files of what ships.</summary>
    public static IEnumerable<string> Sources =>
        Files("src", "*.cs").Where(file => !file[Root.Length..].Split(Path.DirectorySeparatorChar).Contains("obj"));

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>The full paths of the files in a folder and all below it, in ordinal order.</summary>
    public static IEnumerable<string> Files(string folder, string pattern = "*") => Directory.Exists(PathOf(folder))
        ? Directory.EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        : [];

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, Marker)))
                return folder.FullName;
        }
        throw new IOException($"The tools must run inside a checkout, and no {Marker} lies above {AppContext.BaseDirectory}.");
    }
}
