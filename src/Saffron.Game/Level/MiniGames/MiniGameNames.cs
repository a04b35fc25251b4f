namespace Saffron.Game.Level.MiniGames;

/// <summary>What a level file may give as its mini-game.</summary>
public static class MiniGameNames
{
    public const string None = "False", Schneeballen = "Schneeballen", Fire = "Fire", ColdStorage = "ColdStorage";

    public static IReadOnlyList<string> List { get; } = [None, Schneeballen, Fire, ColdStorage];
}
