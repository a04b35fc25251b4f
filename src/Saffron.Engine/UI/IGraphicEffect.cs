namespace Saffron.Engine.UI;

/// <summary>A component that changes how the graphic on its object is drawn. A later effect works on the result of the earlier.</summary>
public interface IGraphicEffect
{
    void Draw(DrawContext context, Rect area, EffectSubject subject);
}

/// <summary>A graphic together with the effects that come before the one that is drawing it.</summary>
public readonly struct EffectSubject(Graphic graphic, int earlierComponents)
{
    public Graphic Graphic => graphic;

    public void Draw(DrawContext context, Rect area) => graphic.DrawThroughEffects(context, area, earlierComponents);
}
