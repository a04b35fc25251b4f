using System.Diagnostics;
using Saffron.Engine.Storage;
using Saffron.Game;
using Saffron.Game.App;

namespace Saffron.Tools.Bench;

/// <summary>
/// A start on sound saves of a player 40 levels in, from the saves' opening until the game is up, and the frame that stores a
/// booking, as a win's or a claim's, with the saves' copy due, as the window takes it: its copy off the frame loop.
/// </summary>
sealed class SavesStart : IBenchJob
{
    const int Starts = 30, Bookings = 60;

    // One folder, begun afresh at each bench, as the game still holds it when the job ends.
    readonly string folder = Afresh(Path.Combine(Path.GetTempPath(), "saffron-bench-saves"));

    public string Name => "saves-start";

    public HeadlessOptions Options => new() { DataFolder = folder, Scene = SaffronGame.FirstScene, Prepare = new ReturningPlayer(cleared: 40) { Coins = 3088 }.Save, CopiesOffLoop = true };

    public IEnumerable<Timing> Run(HeadlessGame game, bool openGl)
    {
        game.EnterHome().SettleHome();
        var starts = new List<double>();
        for (var start = 0; start < Starts; start++)
        {
            var begun = Stopwatch.GetTimestamp();
            game.Restart();
            game.Until(() => AppManager.IsInitialized);
            starts.Add(Stopwatch.GetElapsedTime(begun).TotalMilliseconds);
        }
        game.EnterHome().SettleHome();
        var frames = new List<double>();
        for (var booking = 0; booking < Bookings; booking++)
        {
            game.Run(seconds: 4);
            Player.Instance.AddAmount(ItemID.coin, 10);
            var begun = Stopwatch.GetTimestamp();
            game.Step();
            frames.Add(Stopwatch.GetElapsedTime(begun).TotalMilliseconds);
        }
        var copied = Stopwatch.GetTimestamp();
        KeyValueStore.FinishCopy();
        return
        [
            new("a start on sound saves, until the game is up (median)", Median(starts)),
            new("the frame that stores a booking (median)", Median(frames)),
            new("the frame that stores a booking (slowest)", frames.Max()),
            new("the last copy's wait, off the frame", Stopwatch.GetElapsedTime(copied).TotalMilliseconds),
        ];
    }

    static string Afresh(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        return Directory.CreateDirectory(folder).FullName;
    }

    static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);
}
