namespace Saffron.Game.Home.Buttons;

/// <summary>A scroll bar that tells whether it is being held.</summary>
public sealed class ScrollBarComponent : Slider
{
    public bool IsPointerDown => IsPressed;
}
