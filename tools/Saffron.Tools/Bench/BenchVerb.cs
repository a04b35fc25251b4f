/*
 * Implements the bench command, which measures the scenes and jobs whose names match and judges
 * them against their own limits. Each scene gets a fresh target and game, is set up, measured over
 * a fixed number of frames and printed as a row; where it sets a pace limit, the same game then
 * runs on undrawn. The jobs follow, each in a game of its own. Faults from all of them gather in
 * one list, so that one failure doesn't stop the rest, and Verbs.Conclude receives it at the end.
 */
using System.CommandLine;
using Saffron.Desktop;

namespace Saffron.Tools.Bench;

sealed class BenchVerb : IVerb
{
    const int Frames = 600;
    const double Megabyte = 1 << 20;

    readonly Option<string[]> only = Verbs.OnlyOption("Only the scenes whose names begin so.");
    readonly Option<PixelSize?> size = CommandLines.SizeOption("The screen's size in pixels.");
    readonly Option<bool> openGl = new("--gl") { Description = "Draw with OpenGL in a real window instead of on a raster surface." };

    public Command Command => new Command("bench", "Times named scenes, beside the time Skia alone takes to replay the same frames.")
    {
        only, size, openGl,
    }.Running(Run);

    int Run(ParseResult given)
    {
        var scenes = Discovery.Create<IBenchScene>().FindAll(scene => given.Wants(only, scene.Name));
        var jobs = Discovery.Create<IBenchJob>().FindAll(job => given.Wants(only, job.Name));
        // A name that matches neither a scene nor a job is a fault, so a mistyped filter can't
        // pass as an empty run.
        List<string> faults = scenes.Count + jobs.Count == 0 ? ["No scene has such a name."] : [];
        // The widths must agree with the rows below: 20 and " step ms" end at column 28, as do a
        // name of 19 and a number of 9.
        Console.WriteLine($"{"scene",-20} step ms  draw ms   99% ms frame 99%  Skia ms    ratio  B/frame  heap MB  process MB");
        foreach (var scene in scenes)
        {
            var options = scene.Options with { Size = given.GetValue(size) ?? scene.Options.Size };
            // The target is declared before the game, so at the end of each turn the game is
            // disposed of first.
            using var target = new BenchTarget(options.Size, given.GetValue(openGl));
            using var game = new HeadlessGame(options) { OnError = error => faults.Add($"{scene.Name}: {error}") };
            scene.SetUp(game);
            var took = Measurement.Take(game, target, Frames);
            Console.WriteLine($"{scene.Name,-19}{took.Step,9:F3}{took.Draw,9:F3}{took.SlowDraw,9:F3}{took.SlowFrame,10:F3}{took.Replay,9:F3}{took.DrawRatio,9:F2}"
                + $"{took.BytesPerFrame,9:0.#}{took.Heap / Megabyte,9:F1}{took.Resident / Megabyte,12:F0}");
            if (took.DrawRatio > scene.DrawRatioLimit)
                faults.Add($"{scene.Name}: drawing takes more than {scene.DrawRatioLimit} times Skia's replay.");
            // Frame time is judged only with --gl; on a raster surface it is printed and no more.
            if (given.GetValue(openGl) && took.SlowFrame > scene.SlowFrameLimit)
                faults.Add($"{scene.Name}: one frame in a hundred takes more than {scene.SlowFrameLimit} ms to step and draw.");
            if (took.BytesPerFrame > scene.BytesPerFrameLimit)
                faults.Add($"{scene.Name}: a frame allocates more than {scene.BytesPerFrameLimit} bytes.");
            // The defaults, a speed of 0 and an infinite step limit, mean no pace limit. Such
            // scenes skip this run, which steps 60,000 more frames, half of them untimed.
            if (scene.LeastSpeed > 0 || double.IsFinite(scene.SlowStepLimit))
                JudgePace(scene, HeadlessPace.Take(game), faults);
        }
        jobs.ForEach(job => Time(job, given.GetValue(openGl), faults));
        return Verbs.Conclude(faults, $"{scenes.Count} scenes of {Frames} frames {(given.GetValue(openGl) ? "with OpenGL" : "on a raster surface")}");
    }

    static void JudgePace(IBenchScene scene, HeadlessPace pace, List<string> faults)
    {
        Console.WriteLine($"  undrawn: {pace.SlowStep:F3} ms a step at 99 %, {pace.Speed:F0} times real time, with {Cores}");
        if (pace.SlowStep > scene.SlowStepLimit)
            faults.Add($"{scene.Name}: one step in a hundred takes more than {scene.SlowStepLimit} ms.");
        if (pace.Speed < scene.LeastSpeed)
            faults.Add($"{scene.Name}: it runs less than {scene.LeastSpeed} times faster than real time.");
    }

    /// <summary>The cores that the process may run on: a pace is meant for one, as <c>taskset -c 3</c> gives.</summary>
    static string Cores => Environment.ProcessorCount == 1 ? "one core" : $"{Environment.ProcessorCount} cores";

    static void Time(IBenchJob job, bool openGl, List<string> faults)
    {
        using var game = new HeadlessGame(job.Options) { OnError = error => faults.Add($"{job.Name}: {error}") };
        // The timings come one by one as the job yields them, so each is printed before the job
        // goes on to its next part.
        foreach (var timing in job.Run(game, openGl))
        {
            Console.WriteLine($"{job.Name,-19}{timing.Milliseconds,9:F1} ms  {timing.What}");
            if (timing.Milliseconds > timing.Limit)
                faults.Add($"{job.Name}: {timing.What} takes more than {timing.Limit} ms.");
        }
    }
}
