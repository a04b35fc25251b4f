namespace Saffron.Game.Elements.Machines;

/// <summary>One firework of a <see cref="FireworksBox"/>: dark in its colour until it is lit.</summary>
public sealed class ColorFireworkObject : Component
{
    public ItemColor color;

    public SceneObject activeRenderer = null!;
    public SceneObject colorFireworkRenderer = null!;

    private bool active;

    public ItemColor Color => color;

    public bool Active => active;

    public void SetActive(bool enable)
    {
        active = enable;
        activeRenderer.SetActive(enable);
        colorFireworkRenderer.SetActive(!enable);
    }

    /// <summary>Only the box's own colours have a picture.</summary>
    public void Repaint(ItemColor colour)
    {
        color = colour;
        if (FireworksBox.IsSupportColor(colour))
            colorFireworkRenderer.Get<SetSpriteColor>()?.SetColor(colour, true);
    }

    /// <summary>A firework takes any colour.</summary>
    public bool IsMatch(ItemColor colour) => true;
}
