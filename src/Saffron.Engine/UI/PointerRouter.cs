/*
 * Follows one press at a time, from the frame it lands to the frame it ends. Press picks the
 * receivers among the hit object and its ancestors and stores them; Move and Release then send to
 * those, even when the pointer has left them. Movement past the threshold may give the press to a
 * dragged object, which rules out the click. Wheel turns are looked up afresh and touch none of
 * this state.
 */
namespace Saffron.Engine.UI;

/// <summary>Takes each frame's input from the host and turns it into presses, clicks, drags and wheel turns on objects.</summary>
internal sealed class PointerRouter : IFrameSystem
{
    /// <summary>How far a press may wander and still be a click, as a share of the screen's height.</summary>
    private const float DragThreshold = 20 / Canvas.ReferenceHeight;

    /// <summary>
    /// Set while a press lasts. Hit, camera and press position stay as they were at its start; Run
    /// puts the current position and delta on a copy.
    /// </summary>
    private PointerEvent? press;
    private SceneObject? pressed, clickable, dragged;

    public FramePhase Phase => FramePhase.Input;

    public void Run()
    {
        InputQueue.BeginFrame();
        if (press is { } begun)
        {
            var pointer = begun with { Position = Pointer.Position, Delta = Pointer.Delta };
            // A new press while one is held ends the old one first, without a click unless the
            // pointer also went up in this frame.
            if (Pointer.WentUp || Pointer.WentDown)
                Release(pointer, clicks: Pointer.WentUp && !Pointer.WasCancelled);
            else if (pointer.Delta != Vector2.Zero)
                Move(pointer);
        }
        if (Pointer.WentDown && HitTest.EventAt(Pointer.Position) is { } down)
            Press(down);
        if (Pointer.Wheel != Vector2.Zero && HitTest.EventAt(Pointer.Position) is { } over)
            Turn(over with { Wheel = Pointer.Wheel });
    }

    private static void Turn(PointerEvent pointer) =>
        Handlers.Send<IWheelHandler>(Handlers.Nearest<IWheelHandler>(pointer.Hit), pointer, static (h, e) => h.OnWheel(e));

    private void Press(PointerEvent pointer)
    {
        press = pointer;
        clickable = Handlers.Nearest<IClickHandler>(pointer.Hit);
        pressed = Handlers.Nearest<IPointerDownHandler>(pointer.Hit) ?? Handlers.Nearest<IPointerUpHandler>(pointer.Hit);
        // The whole chain hears of a possible drag before the press is delivered, so that a
        // gliding ScrollView can stop under the finger.
        for (var node = pointer.Hit; node is not null; node = node.Parent)
            Handlers.Send<IDragHandler>(node, pointer, static (h, e) => h.OnDragPossible(e));
        Handlers.Down(pressed, pointer);
    }

    private void Move(PointerEvent pointer)
    {
        if (dragged is null && HasWandered(pointer))
            BeginDrag(pointer);
        Handlers.Send<IDragHandler>(dragged, pointer, static (h, e) => h.OnDrag(e));
    }

    private void BeginDrag(PointerEvent pointer)
    {
        // When nobody wants the drag, the press can still click, and the next move past the
        // threshold asks again.
        dragged = WhoWantsDrag(pointer);
        if (dragged is null)
            return;
        clickable = null;
        // An object that was pressed but is not the one dragged gets its release now; one that is
        // both waits for Release.
        if (pressed != dragged)
        {
            Handlers.Up(pressed, pointer);
            pressed = null;
        }
        Handlers.Send<IDragHandler>(dragged, pointer, static (h, e) => h.OnDragBegin(e));
    }

    private static SceneObject? WhoWantsDrag(PointerEvent pointer)
    {
        for (var node = pointer.Hit; node is not null; node = node.Parent)
        {
            // The nearest is asked first. A vertical list refuses a pull of 30 across and 10 down,
            // which a horizontal pager around it can then take.
            foreach (var component in node.Components)
                if (component is IDragHandler handler && component.IsActiveAndEnabled && handler.WantsDrag(pointer)) return node;
        }
        return null;
    }

    private void Release(PointerEvent pointer, bool clicks)
    {
        // A button shrinks while held: a press at its very edge that has not moved must still click it.
        clicks = clicks && clickable is not null
            && (ClickableAt(pointer.Position) == clickable || (!HasWandered(pointer) && IsUncovered(clickable)));

        // The state is cleared before handlers run, so one that throws leaves no stale press
        // behind.
        var (up, click, drag) = (pressed, clicks ? clickable : null, dragged);
        (press, pressed, clickable, dragged) = (null, null, null, null);
        Handlers.Up(up, pointer);
        Handlers.Click(click, pointer);
        Handlers.Send<IDragHandler>(drag, pointer, static (h, e) => h.OnDragEnd(e));
    }

    /// <summary>
    /// Measured straight from the press point, so going out and back counts as not wandering,
    /// though a drag once begun goes on.
    /// </summary>
    private static bool HasWandered(PointerEvent pointer) =>
        Vector2.Distance(pointer.Position, pointer.PressPosition) > DragThreshold * Screen.Height;

    private static bool IsUncovered(SceneObject target) => HitTest.CenterOnScreen(target) is { } centre && ClickableAt(centre) == target;

    private static SceneObject? ClickableAt(Vector2 screenPoint) => Handlers.Nearest<IClickHandler>(HitTest.Top(screenPoint));
}
