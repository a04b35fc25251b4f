namespace Saffron.Tools.Bench;

/// <summary>Something for <c>bench</c> to time. Found by <see cref="Discovery"/>.</summary>
public interface IBenchScene : IOrdered
{
    string Name { get; }

    HeadlessOptions Options => new();

    /// <summary>The most that drawing may take, as a multiple of Skia's replay of the same frame. Going over it is a fault.</summary>
    double DrawRatioLimit => double.PositiveInfinity;

    /// <summary>
    /// The most milliseconds that stepping and drawing one frame in a window may take at the 99th percentile. Going over it is a fault.
    /// A raster surface is only a stand-in for the screen, and is not held to it.
    /// </summary>
    double SlowFrameLimit => double.PositiveInfinity;

    /// <summary>The most that a warm frame may allocate on average. Going over it is a fault.</summary>
    double BytesPerFrameLimit => double.PositiveInfinity;

    /// <summary>The most milliseconds that an undrawn step may take at the 99th percentile.</summary>
    double SlowStepLimit => double.PositiveInfinity;

    /// <summary>How many times faster than real time it must run undrawn.</summary>
    double LeastSpeed => 0;

    /// <summary>Brings the game to the state to measure, in which it must keep itself going.</summary>
    void SetUp(HeadlessGame game);
}
