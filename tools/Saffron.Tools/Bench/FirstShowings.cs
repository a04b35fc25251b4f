using System.Diagnostics;
using Saffron.Engine.Graphics;
using Saffron.Game;
using Saffron.Game.Level;
using SkiaSharp;

namespace Saffron.Tools.Bench;

/// <summary>
/// A returning player's run from the splash, drawn frame by frame on a cold cache: the slowest drawing of each screen's first
/// showing. What the loading screens have not prepared is rasterised in the frame that first shows it, and stutters.
/// </summary>
public sealed class FirstShowings : IBenchJob
{
    /// <summary>A frame of a 60 Hz display.</summary>
    const double FrameLimit = 1000 / 60.0;

    /// <summary>How long each screen is watched before the next is asked for.</summary>
    public const float Lingering = 1.5f;

    const double Leisure = double.PositiveInfinity;

    public string Name => "start-up";

    public HeadlessOptions Options => ReturningPlayer;

    public static HeadlessOptions ReturningPlayer => NewPlayer with { Prepare = new ReturningPlayer(cleared: 3).Save };

    public static HeadlessOptions NewPlayer => new() { Scene = SaffronGame.FirstScene, Size = new(540, 960) };

    /// <summary>
    /// Draws a frame at once, before the first step, and then each frame after it is stepped, as a window would, and tells how
    /// long the step and the drawing took: the first frame with a step of 0.
    /// </summary>
    public static IDisposable DrawEachFrame(HeadlessGame game, Action<double, double>? timed = null) =>
        DrawEachFrame(game, new BenchTarget(new(Screen.Width, Screen.Height), openGl: false), timed);

    /// <summary>As above, on a given target, which the result disposes of.</summary>
    internal static IDisposable DrawEachFrame(HeadlessGame game, BenchTarget target, Action<double, double>? timed = null)
    {
        var last = Stopwatch.GetTimestamp();
        Draw(target);
        timed?.Invoke(0, Stopwatch.GetElapsedTime(last).TotalMilliseconds);
        target.Present();
        last = Stopwatch.GetTimestamp();
        game.AfterStep = () =>
        {
            var stepped = Stopwatch.GetTimestamp();
            Draw(target);
            var drawn = Stopwatch.GetTimestamp();
            timed?.Invoke(Stopwatch.GetElapsedTime(last, stepped).TotalMilliseconds, Stopwatch.GetElapsedTime(stepped, drawn).TotalMilliseconds);
            target.Present();
            last = Stopwatch.GetTimestamp();
        };
        return target;
    }

    static void Draw(BenchTarget target)
    {
        WorldPainter.Draw(target.Canvas);
        target.Finish();
    }

    /// <summary>
    /// Goes from the splash through the title and the home page, a popup and the booster selection into a level, with the most
    /// that drawing may take on each. Behind the loading screens and the level's cover, rasters may be made at leisure.
    /// </summary>
    public static IEnumerable<(string Screen, double Limit, Action Show)> Screens(HeadlessGame game) =>
    [
        ("the loading screens", Leisure, () => game.Until(() => World.ActiveScene.Name == SaffronGame.MainScene)),
        ("the title", FrameLimit, () => game.Until(() => game.CanClick("Home/Start"))),
        ("the home page", FrameLimit, () => game.EnterHome().SettleHome()),
        ("the first popup", FrameLimit, () => game.Click("TrucksButton")),
        ("the home page again", FrameLimit, () => game.Click("Settings/Close")),
        ("the booster selection", FrameLimit, () => game.Click("PlayButton")),
        ("the level's cover", Leisure, () =>
        {
            game.Click("BoosterSelector/Play");
            game.Until(() => GameController.Instance.IsFieldLoaded() && !GameController.Instance.IsLoading());
        }),
        ("the first level", FrameLimit, () => game.Until(() => game.IsBoardOpen)),
    ];

    public IEnumerable<Timing> Run(HeadlessGame game, bool openGl)
    {
        SpriteCache.Clear();
        var (slowestStep, slowestDraw, frames) = (0.0, 0.0, 0);
        // The frame drawn before the first step and that step come before anything moves: the first pictures are parsed then.
        var (opening, firstStep) = (0.0, 0.0);
        using var surface = DrawEachFrame(game, new BenchTarget(new(Screen.Width, Screen.Height), openGl), (step, draw) =>
        {
            if (frames++ == 0)
                opening = draw;
            else if (frames == 2)
                (firstStep, slowestDraw) = (step, draw);
            else
                (slowestStep, slowestDraw) = (Math.Max(slowestStep, step), Math.Max(slowestDraw, draw));
        });
        var (rasters, started) = (SpriteCache.RastersMade, Stopwatch.StartNew());
        foreach (var (screen, limit, show) in Screens(game))
        {
            (slowestStep, slowestDraw, var made) = (0, 0, SpriteCache.RastersMade);
            show();
            game.Run(Lingering);
            yield return new($"{screen}: the slowest drawing, with {SpriteCache.RastersMade - made} rasters made; the slowest step {slowestStep:F1} ms",
                slowestDraw, limit);
        }
        yield return new($"before anything moves: the first frame drawn, then the first step {firstStep:F1} ms", opening);
        yield return new($"from the splash into the level, {SpriteCache.RastersMade - rasters} rasters made in all", started.Elapsed.TotalMilliseconds);
    }
}
