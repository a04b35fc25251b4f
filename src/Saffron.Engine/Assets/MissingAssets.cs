namespace Saffron.Engine.Assets;

/// <summary>What the game asked for and did not find. The game goes on without it; the content check fails.</summary>
public static class MissingAssets
{
    private static readonly HashSet<(string Kind, string Name)> reported = [];

    public static IReadOnlyCollection<(string Kind, string Name)> All => reported;

    /// <summary>Logs an error the first time that an asset of a kind ("picture", "sound", "text") is missed.</summary>
    public static void Report(string kind, string name)
    {
        if (reported.Add((kind, name)))
            Log.Error($"Missing {kind}: {name}");
    }
}
