namespace Saffron.Engine.Graphics;

/// <summary>
/// Confines the renderers on and below its object to a rectangle, which is cheap, or to a sprite's shape. It does not change
/// their order. Of nested masks only the nearest counts.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>In local units; the sprite's own size, about the origin, unless set.</summary>
    public Rect? Area { get; set; }

    /// <summary>Shows what lies outside the shape instead.</summary>
    public bool Inverted { get; set; }

    /// <summary>Opens the clips or layers that do the masking. False when nothing can show through.</summary>
    internal bool Push(DrawContext context)
    {
        if (!context.Place(Object))
            return Inverted;

        var area = Area ?? Rect.Around(Vector2.Zero, Sprite?.WorldSize ?? Vector2.One);
        if (Sprite == null)
        {
            context.PushClip(area, Inverted);
            return true;
        }

        if (!Inverted)
            context.PushClip(area);
        context.PushLayer();
        context.DrawSprite(Sprite, area, Color.White);
        context.PushLayer(Inverted ? Blend.Outside : Blend.Inside);
        return true;
    }
}
