namespace Saffron.Game.Core.UI.Controls;

/// <summary>A button with an on and an off look. A click does not flip it: its handler decides.</summary>
public class ToggleButton : Button
{
    /// <summary>What differs between the two states. Anything left unset stays as it is.</summary>
    public readonly record struct Look(Color? BarColor = null, Sprite? BarImage = null, Vector2? TogglePosition = null, Sprite? ToggleImage = null);

    public Graphic? bar;

    /// <summary>The knob.</summary>
    public UIRect? target;

    public Look onLook, offLook;

    public bool On
    {
        get;
        set
        {
            field = value;
            Wear(value ? onLook : offLook);
        }
    }

    private void Wear(Look look)
    {
        if (look.BarColor is { } color)
            bar?.Color = color;
        if (look.BarImage is { } barImage)
            (bar as Image)?.Sprite = barImage;
        if (look.TogglePosition is { } position)
            target?.AnchoredPosition = position;
        if (look.ToggleImage is { } knobImage)
            target?.Object.Get<Image>()?.Sprite = knobImage;
    }
}
