namespace Saffron.Game.Core.UI.Controls;

/// <summary>Catches touches, and passes each press on to the rearmost other thing under it.</summary>
public sealed class TouchMask : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent pointer) =>
        HitTest.All(pointer.Position).LastOrDefault(hit => hit != pointer.Hit)?.Get<IPointerDownHandler>()?.OnPointerDown(pointer);
}
