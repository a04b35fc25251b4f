using System.Runtime.InteropServices;

namespace Saffron.Engine.Input;

/// <summary>The keys and text of this frame.</summary>
public static class Keyboard
{
    private static readonly List<KeyStroke> strokes = [];

    /// <summary>Everything pressed and typed in this frame, in order.</summary>
    public static ReadOnlySpan<KeyStroke> Strokes => CollectionsMarshal.AsSpan(strokes);

    /// <summary>Whether the back key was pressed in this frame. A text field that is being edited keeps it for itself.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>What an input method is still putting together, to be shown at the caret.</summary>
    public static string Composition { get; internal set; } = "";

    /// <summary>
    /// The screen area being typed into, or null. The host takes text while there is one, and shows its input method beside it.
    /// </summary>
    public static Rect? TextArea { get; internal set; }

    internal static void BeginFrame()
    {
        strokes.Clear();
        BackPressed = false;
    }

    internal static void Add(KeyStroke stroke)
    {
        strokes.Add(stroke);
        if (stroke.Text != null)
            Composition = "";
        if (stroke.Key == Key.Back && TextArea == null)
            BackPressed = true;
    }
}
