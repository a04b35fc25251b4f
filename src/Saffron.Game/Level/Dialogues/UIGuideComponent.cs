/*
 * Sends each press, release and click through Pass, which delivers it to what lies under the
 * pointer and then invokes its own signal.
 */
namespace Saffron.Game.Level.Dialogues;

/// <summary>Hears the touches on its rectangle, and passes them on to everything beneath it.</summary>
public sealed class UIGuideComponent : Component, IClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public readonly Signal onPointDown = new(), onPointUp = new(), onPointClick = new();

    public void OnClick(PointerEvent pointer) => Pass(pointer, Handlers.Click, onPointClick);

    public void OnPointerDown(PointerEvent pointer) => Pass(pointer, Handlers.Down, onPointDown);

    public void OnPointerUp(PointerEvent pointer) => Pass(pointer, Handlers.Up, onPointUp);

    private void Pass(PointerEvent pointer, Action<SceneObject?, PointerEvent> deliver, Signal heard)
    {
        // Guides are left out, or this one would be handed its own event and pass it on without
        // end.
        foreach (var beneath in HitTest.All(pointer.Position).Where(hit => hit.Get<UIGuideComponent>() is null))
            deliver(beneath, pointer);
        heard.Invoke();
    }
}
