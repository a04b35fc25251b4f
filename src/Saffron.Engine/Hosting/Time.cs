namespace Saffron.Engine.Hosting;

/// <summary>Game time. Every frame is one step of 1/60 s, whatever the display does.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;
    public const float Step = 1f / StepsPerSecond;
    public const float MaxScale = 10;

    /// <summary>From 0 to 10; takes effect on the next frame. At 0, frames and routines still run.</summary>
    public static float Scale { get; set => field = Math.Clamp(value, 0, MaxScale); } = 1;

    /// <summary>Scaled seconds that this frame covers.</summary>
    public static float Delta { get; private set; } = Step;

    public static float UnscaledDelta => Step;

    public static int FrameCount { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static float Now => (float)Exact;

    public static float UnscaledNow => (float)UnscaledExact;

    internal static double Exact { get; private set; }

    internal static double UnscaledExact => (double)FrameCount / StepsPerSecond;

    internal static void Advance()
    {
        FrameCount++;
        Delta = Step * Scale;
        Exact += (double)Scale / StepsPerSecond;
    }
}
