using System.Diagnostics;
using Saffron.Engine.Graphics;
using SkiaSharp;

namespace Saffron.Tools.Bench;

/// <summary>
/// The figures of one scene. Times are medians in milliseconds, but for the slow draw and the slow frame (a step and its drawing),
/// which are those that one frame in a hundred exceeds; bytes are those of stepping and drawing together.
/// </summary>
sealed record Measurement(double Step, double Draw, double SlowDraw, double SlowFrame, double Replay, double BytesPerFrame, long Heap, long Resident)
{
    const int WarmUpFrames = 240;

    public double DrawRatio => Draw / Replay;

    /// <summary>Each frame is drawn and then replayed, so that a busy machine weighs on both alike.</summary>
    public static Measurement Take(HeadlessGame game, BenchTarget target, int frames)
    {
        var samples = new List<(double Step, double Draw, double Replay, long Bytes)>();
        for (var frame = -WarmUpFrames; frame < frames; frame++)
        {
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Step();
            var step = Lap(ref start);
            WorldPainter.Draw(target.Canvas);
            target.Finish();
            var draw = Lap(ref start);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            var replay = TimeReplay(target);
            target.Present();
            if (frame >= 0)
                samples.Add((step, draw, replay, bytes));
        }
        return new(
            samples.Select(sample => sample.Step).Percentile(50),
            samples.Select(sample => sample.Draw).Percentile(50),
            samples.Select(sample => sample.Draw).Percentile(99),
            samples.Select(sample => sample.Step + sample.Draw).Percentile(99),
            samples.Select(sample => sample.Replay).Percentile(50),
            samples.Average(sample => sample.Bytes),
            GC.GetTotalMemory(forceFullCollection: true),
            Environment.WorkingSet);
    }

    static double TimeReplay(BenchTarget target)
    {
        using var recorder = new SKPictureRecorder();
        WorldPainter.Draw(recorder.BeginRecording(SKRect.Create(Screen.Width, Screen.Height)));
        using var recording = recorder.EndRecording();
        var start = Stopwatch.GetTimestamp();
        target.Canvas.DrawPicture(recording);
        target.Finish();
        return Lap(ref start);
    }

    static double Lap(ref long start)
    {
        var (from, now) = (start, Stopwatch.GetTimestamp());
        start = now;
        return Stopwatch.GetElapsedTime(from, now).TotalMilliseconds;
    }
}
