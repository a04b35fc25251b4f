using Saffron.Game.Level;
using Saffron.Tools.Bench;

namespace Saffron.Tools.Warming;

/// <summary>
/// The rasters that a player's first screens draw, each with the step that first drew it, from an empty cache, and the kinds of
/// drawing that they make.
/// </summary>
public static class FirstDraws
{
    public sealed record Drawn(List<(Sprite Sprite, int Step)> Pictures, IReadOnlyCollection<DrawKind> Kinds);

    private const float Lingering = 3;

    /// <summary>A returning player's title, home page, level and popups.</summary>
    public static Drawn Returning() => Noting(FirstShowings.ReturningPlayer, game =>
    {
        foreach (var (_, _, show) in FirstShowings.Screens(game))
        {
            show();
            game.Run(FirstShowings.Lingering);
        }
    });

    /// <summary>A new player's title and first level.</summary>
    public static Drawn NewPlayer() => Noting(FirstShowings.NewPlayer, game =>
    {
        game.Click("Accept", seconds: 30);
        game.Until(() => GameController.Instance.IsFieldLoaded() && !GameController.Instance.IsLoading());
        game.Run(Lingering);
    });

    private static Drawn Noting(HeadlessOptions options, Action<HeadlessGame> play)
    {
        using var game = new HeadlessGame(options);
        SpriteCache.Clear();
        DrawWarming.StartNoting();
        IReadOnlyCollection<DrawKind> kinds;
        try
        {
            using var surface = FirstShowings.DrawEachFrame(game);
            play(game);
        }
        finally
        {
            kinds = DrawWarming.StopNoting();
        }
        return new([.. SpriteCache.Drawn()], kinds);
    }
}
