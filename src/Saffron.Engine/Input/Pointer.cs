namespace Saffron.Engine.Input;

/// <summary>The finger, or the mouse that stands for it, as it is in this frame.</summary>
public static class Pointer
{
    /// <summary>Screen pixels from the bottom left corner of the view.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>Pixels moved since the last frame; zero in the frame of a press.</summary>
    public static Vector2 Delta { get; private set; }

    public static bool WentDown { get; private set; }

    /// <summary>True from the frame of the press up to, but not in, the frame of the release.</summary>
    public static bool IsHeld { get; private set; }

    public static bool WentUp { get; private set; }

    /// <summary>Whether this frame's release was the host's doing and not the player's.</summary>
    public static bool WasCancelled { get; private set; }

    /// <summary>Wheel notches turned in this frame; positive y is away from the player.</summary>
    public static Vector2 Wheel { get; internal set; }

    internal static void BeginFrame()
    {
        WentDown = WentUp = WasCancelled = false;
        Delta = Wheel = Vector2.Zero;
    }

    internal static void MoveTo(Vector2 position)
    {
        Delta += position - Position;
        Position = position;
    }

    internal static void Press(Vector2 position)
    {
        Position = position;
        Delta = Vector2.Zero;
        WentDown = IsHeld = true;
    }

    internal static void Release(Vector2 position, bool cancelled)
    {
        MoveTo(position);
        WentUp = IsHeld;
        WasCancelled = IsHeld && cancelled;
        IsHeld = false;
    }
}
