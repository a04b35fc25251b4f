using Saffron.Game.Level;
using Saffron.Tools.Bench;

namespace Saffron.Tools.Warming;

/// <summary>The rasters that a player's first screens draw, each with the step that first drew it, from an empty cache.</summary>
public static class FirstDraws
{
    private const float Lingering = 3;

    /// <summary>A returning player's title, home page, level and popups.</summary>
    public static List<(Sprite Sprite, int Step)> Returning()
    {
        using var game = new HeadlessGame(FirstShowings.ReturningPlayer);
        SpriteCache.Clear();
        using var surface = FirstShowings.DrawEachFrame(game);
        foreach (var (_, _, show) in FirstShowings.Screens(game))
        {
            show();
            game.Run(FirstShowings.Lingering);
        }
        return [.. SpriteCache.Drawn()];
    }

    /// <summary>A new player's title and first level.</summary>
    public static List<(Sprite Sprite, int Step)> NewPlayer()
    {
        using var game = new HeadlessGame(FirstShowings.NewPlayer);
        SpriteCache.Clear();
        using var surface = FirstShowings.DrawEachFrame(game);
        game.Click("Accept", seconds: 30);
        game.Until(() => GameController.Instance.IsFieldLoaded() && !GameController.Instance.IsLoading());
        game.Run(Lingering);
        return [.. SpriteCache.Drawn()];
    }
}
