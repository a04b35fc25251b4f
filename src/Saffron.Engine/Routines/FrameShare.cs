using System.Diagnostics;

namespace Saffron.Engine.Routines;

/// <summary>
/// The real time a frame gives to work done in pieces. A frame's first piece always runs; a later one runs only if, taking as
/// long as the piece before it, it would still end within the share.
/// </summary>
public sealed class FrameShare(TimeSpan share)
{
    private long frameBegan = Stopwatch.GetTimestamp(), pieceBegan = Stopwatch.GetTimestamp();

    /// <summary>Called after each piece: true when the next one should wait for the next frame, which then begins the share anew.</summary>
    public bool IsSpent()
    {
        var now = Stopwatch.GetTimestamp();
        var piece = Stopwatch.GetElapsedTime(pieceBegan, now);
        pieceBegan = now;
        if (Stopwatch.GetElapsedTime(frameBegan, now) + piece < share)
            return false;
        frameBegan = now;
        return true;
    }

    /// <summary>Begins the share anew, as when the work waited a frame for something else.</summary>
    public void Restart() => frameBegan = pieceBegan = Stopwatch.GetTimestamp();
}
