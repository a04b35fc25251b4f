namespace Saffron.Game;

/// <summary>What a host needs to know of the game. Everything else is found by <see cref="Discovery"/>.</summary>
public static class SaffronGame
{
    public const string Title = "Saffron Street";
    public const string Publisher = "Saffron Street Kitchen";

    public static string Version => typeof(SaffronGame).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>The one scene that holds the home page and the board. Features fill it through <see cref="ISceneContent"/>.</summary>
    public const string MainScene = "GameB";

    /// <summary>Where a player's run begins.</summary>
    public const string FirstScene = "Splash";

    public static Sprite Icon => Sprite.Named("window/icon");

    /// <summary>The tile that fills what the game does not of a wide window.</summary>
    public static Sprite Wallpaper => Sprite.Named("window/wallpaper");

    /// <summary>Starts the game in a window that the caller keeps stepping.</summary>
    public static void Start(GameRun run)
    {
        Discovery.Include(typeof(SaffronGame).Assembly);
        run.Start(FirstScene);
    }

    /// <summary>Starts the game without a window, as a player would unless the options name another scene.</summary>
    public static HeadlessGame StartHeadless(HeadlessOptions? options = null)
    {
        Discovery.Include(typeof(SaffronGame).Assembly);
        return new HeadlessGame((options ?? new()) with { Scene = options?.Scene ?? FirstScene });
    }
}
