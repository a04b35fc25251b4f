namespace Saffron.Engine.Hosting;

/// <summary>The view that the game is drawn in, in pixels, with the origin at its lower left.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>Whether a picture of the game has been drawn: a run that draws none need not prepare its first showings.</summary>
    public static bool IsDrawn { get; internal set; }

    /// <summary>
    /// Whether a run that draws nothing still builds and reads ahead, while it starts, what a drawn run does then, so that it
    /// holds what a player's game holds.
    /// </summary>
    public static bool WarmsUndrawn { get; internal set; }

    /// <summary>A window has no notch: all of the view is safe.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));

    /// <summary>Whether the host can make its view fill the display; false without a window.</summary>
    public static bool CanFillDisplay { get; private set; }

    /// <summary>Whether the view fills the display now.</summary>
    public static bool FillsDisplay { get; private set; }

    /// <summary>A change the game has asked for, which the host makes between frames; null with none.</summary>
    public static bool? FillDisplayAsked { get; private set; }

    /// <summary>The host says what it can do and what it does, each frame.</summary>
    public static void ReportDisplay(bool canFill, bool fills) => (CanFillDisplay, FillsDisplay) = (canFill, fills);

    /// <summary>Asks the host to fill the display, or to go back to a window.</summary>
    public static void AskToFillDisplay(bool fill) => FillDisplayAsked = CanFillDisplay ? fill : null;

    /// <summary>What the game asked for since the host last looked, which it carries out.</summary>
    public static bool? TakeFillDisplayAsked()
    {
        var asked = FillDisplayAsked;
        FillDisplayAsked = null;
        return asked;
    }
}
