namespace Saffron.Engine.Input;

/// <summary>
/// Where a host reports what the player does. The frame loop hands it on to <see cref="Pointer"/> and <see cref="Keyboard"/>.
/// Positions are screen pixels from the bottom left corner of the view.
/// </summary>
/// <remarks>
/// The game polls, so a flick that arrives whole between two frames is played out over three: pressed, moved, released.
/// </remarks>
public static class InputQueue
{
    private enum Kind { Move, Press, Release, Cancel, Wheel, Stroke, Composition }

    private readonly record struct Report(Kind Kind, Vector2 Vector = default, KeyStroke Stroke = default);

    private static readonly Queue<Report> reports = new();

    /// <summary>Whether the game has seen everything that was reported.</summary>
    public static bool IsEmpty => reports.Count == 0;

    public static void Move(Vector2 position) => reports.Enqueue(new(Kind.Move, position));

    public static void Press(Vector2 position) => reports.Enqueue(new(Kind.Press, position));

    public static void Release(Vector2 position) => reports.Enqueue(new(Kind.Release, position));

    /// <summary>Ends a press without a click, as when the window is minimised under the finger.</summary>
    public static void Cancel() => reports.Enqueue(new(Kind.Cancel));

    /// <summary>Notches turned; positive y is away from the player.</summary>
    public static void Wheel(Vector2 notches) => reports.Enqueue(new(Kind.Wheel, notches));

    public static void PressKey(Key key, bool shift = false) => reports.Enqueue(new(Kind.Stroke, Stroke: new(key, shift)));

    public static void Type(string text) => reports.Enqueue(new(Kind.Stroke, Stroke: new(Key.None, Text: text)));

    /// <summary>The text an input method is still putting together; empty when it is given up.</summary>
    public static void Compose(string text) => reports.Enqueue(new(Kind.Composition, Stroke: new(Key.None, Text: text)));

    /// <summary>Forgets the last frame's input and takes this frame's share of the queue.</summary>
    internal static void BeginFrame()
    {
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        while (reports.TryPeek(out var report) && !WaitsForNextFrame(report))
            Apply(reports.Dequeue());
    }

    private static bool WaitsForNextFrame(in Report report) =>
        Pointer.WentDown || Pointer.WentUp
        || (report.Kind == Kind.Release && Pointer.IsHeld && Pointer.Delta != Vector2.Zero)
        || (report.Kind is Kind.Press or Kind.Release && Keyboard.Strokes.Length > 0);

    private static void Apply(in Report report)
    {
        switch (report.Kind)
        {
            case Kind.Move: Pointer.MoveTo(report.Vector); break;
            case Kind.Press: Pointer.Press(report.Vector); break;
            case Kind.Release: Pointer.Release(report.Vector, cancelled: false); break;
            case Kind.Cancel: Pointer.Release(Pointer.Position, cancelled: true); break;
            case Kind.Wheel: Pointer.Wheel += report.Vector; break;
            case Kind.Stroke: Keyboard.Add(report.Stroke); break;
            case Kind.Composition: Keyboard.Composition = report.Stroke.Text ?? ""; break;
        }
    }
}
