namespace Saffron.Tools;

/// <summary>The checkout that the tools were built in, for those that read sources or write content.</summary>
public static class Repository
{
    const string Marker = "Saffron.slnx";

    public static string Root => field ??= FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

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
