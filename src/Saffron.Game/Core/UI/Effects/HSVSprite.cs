namespace Saffron.Game.Core.UI.Effects;

/// <summary>Shifts the colours of its object's renderer, as a <see cref="ColorShift"/> does, and removes itself.</summary>
public sealed class HSVSprite : Component
{
    public float hue, saturation, value;

    protected override void OnWake()
    {
        Require<Renderer>().Shift = new(hue, saturation, value);
        DestroyComponent();
    }
}
