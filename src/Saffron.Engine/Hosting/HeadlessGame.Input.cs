using Saffron.Engine.Input;
using Saffron.Engine.UI;

namespace Saffron.Engine.Hosting;

// Input goes the way a window's does, and each call returns once the game has seen it. Points are screen pixels, y up.
public sealed partial class HeadlessGame
{
    const float ClickLimit = 10, DragSeconds = 0.2f;

    // A control that moves less than this in a frame has arrived. One that never stops is clicked after a while.
    const float RestingPixels = 1;
    const int FramesToWatchMotion = 30;

    /// <summary>Waits for the control at a path (see <see cref="Find"/>) to come within reach, and clicks it.</summary>
    /// <exception cref="HeadlessFailure">It does not within the limit. The message says what is in the way.</exception>
    public void Click(string path, float seconds = ClickLimit) => Click(Aim(path, () => At(path), seconds));

    /// <inheritdoc cref="Click(string, float)"/>
    public void Click(SceneObject target, float seconds = ClickLimit) => Click(Aim(target.Path, () => [target], seconds));

    /// <inheritdoc cref="Click(string, float)"/>
    public void Click(Component target, float seconds = ClickLimit) => Click(target.Object, seconds);

    public void Click(Vector2 point)
    {
        InputQueue.Press(point);
        InputQueue.Release(point);
        Deliver();
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = DragSeconds) => Drag([from, to], seconds);

    /// <summary>Presses at the first point, moves through the others in turn, taking the time given for each leg, and lets go at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> through, float seconds = DragSeconds)
    {
        InputQueue.Press(through[0]);
        Deliver();
        var frames = Math.Max(FramesIn(seconds), 1);
        for (var leg = 1; leg < through.Count; leg++)
        {
            for (var frame = 1; frame <= frames; frame++)
            {
                InputQueue.Move(Vector2.Lerp(through[leg - 1], through[leg], (float)frame / frames));
                Deliver();
            }
        }
        InputQueue.Release(through[^1]);
        Deliver();
    }

    /// <summary>Drags from the middle of the object at a path.</summary>
    public void Drag(string path, Vector2 by, float seconds = DragSeconds) => Drag(PointOf(path), PointOf(path) + by, seconds);

    /// <summary>Turns the wheel over the object at a path; negative notches scroll down.</summary>
    public void Wheel(string path, float notches)
    {
        InputQueue.Move(PointOf(path));
        InputQueue.Wheel(new(0, notches));
        Deliver();
    }

    /// <summary>Types into the text field that has the focus.</summary>
    public void Type(string text)
    {
        if (Keyboard.TextArea is null)
            throw new HeadlessFailure($"Cannot type \"{text}\": no text field has the focus.");
        InputQueue.Type(text);
        Deliver();
    }

    public void Press(Key key, bool shift = false)
    {
        InputQueue.PressKey(key, shift);
        Deliver();
    }

    public void Back() => Press(Key.Back);

    /// <summary>Where a click reaches the first of the matching controls that one can reach, else the middle of the first shown.</summary>
    public Vector2 PointOf(string path) =>
        At(path).Select(Reach.Of).FirstOrDefault(reach => reach.Point is not null).Point
        ?? (Find(path) is { } found ? HitTest.CenterOnScreen(found) : null) ?? throw new HeadlessFailure($"There is no \"{path}\" on the screen.");

    Vector2 Aim(string what, Func<IEnumerable<SceneObject>> candidates, float seconds)
    {
        Vector2? before = null;
        for (int frame = 0, watched = 0; ; frame++)
        {
            var reaches = candidates().Select(Reach.Of).ToList();
            var point = reaches.Find(reach => reach.Point != null).Point;
            if (point is { } now && before is { } then && (Vector2.Distance(now, then) < RestingPixels || ++watched > FramesToWatchMotion))
                return now;
            if (point is null && frame >= FramesIn(seconds))
            {
                var reasons = reaches.Select(reach => reach.Obstacle).DefaultIfEmpty("nothing has that name");
                throw new HeadlessFailure(
                    $"Cannot click \"{what}\": {string.Join("; ", reasons)}.\nWithin reach: {string.Join(", ", Clickable.Select(node => node.Path))}");
            }
            before = point;
            Step();
        }
    }

    void Deliver()
    {
        while (!InputQueue.IsEmpty)
            Step();
    }
}
