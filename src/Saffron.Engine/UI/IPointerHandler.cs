namespace Saffron.Engine.UI;

/// <summary>
/// A component that answers the pointer. On a canvas its object takes touches over its rectangle. Each kind of event goes to
/// the nearest object, from the one hit upwards, that has an enabled handler for it.
/// </summary>
public interface IPointerHandler;

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUpHandler : IPointerHandler
{
    /// <summary>The press ended, wherever the pointer is, or turned into another object's drag.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler : IPointerHandler
{
    /// <summary>Pressed and released on this object with no drag between.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>Every drag handler above a press hears of it, even a press on a button: a list stops gliding here.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    /// <summary>Asked once the pointer has left the place of its press; false offers the drag to the handlers above.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnDragBegin(PointerEvent pointer) { }

    /// <summary>In the frame of the beginning, and in every later one in which the pointer moves.</summary>
    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent pointer);
}
