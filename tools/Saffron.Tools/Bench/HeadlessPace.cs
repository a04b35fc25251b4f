using System.Diagnostics;

namespace Saffron.Tools.Bench;

/// <summary>A scene's steps with nothing drawn: the 99th percentile in milliseconds, and how many times faster than real time.</summary>
sealed record HeadlessPace(double SlowStep, double Speed)
{
    const int Frames = 30_000;

    public static HeadlessPace Take(HeadlessGame game)
    {
        game.Step(Frames);
        var steps = new double[Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Step();
            steps[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return new(steps.Percentile(99), 1000 * Time.Step / steps.Average());
    }
}
