namespace Saffron.Engine.UI;

/// <summary>Confines its object's children on a canvas to a shape. Touches go by the shape's rectangle. Masks nest.</summary>
public abstract class Mask : Component
{
    /// <summary>Cuts the shape out of the children instead, and lets touches through the hole.</summary>
    public bool Inverted { get; set; }

    /// <summary>The object that gives the shape, if not the mask's own.</summary>
    public SceneObject? Shape { get; set; }

    private protected SceneObject Source => Shape.OrNull() ?? Object;

    internal bool LetsThrough(Vector2 worldPoint) =>
        Inverted != (HitTest.TryToLocal(Source, worldPoint, out var point) && Source.Rect.Local.Contains(point));

    /// <summary>Whether a renderer on the mask's object serves only as its shape.</summary>
    internal virtual bool Hides(Renderer renderer) => false;

    /// <summary>Opens the clips or layers that do the masking. False when nothing can show through.</summary>
    internal bool Push(DrawContext context)
    {
        if (!context.Place(Source) || !context.CanSee(Source.Rect.Local))
            return Inverted;
        Push(context, Source.Rect.Local);
        return true;
    }

    private protected abstract void Push(DrawContext context, Rect area);
}

/// <summary>A mask in the shape of a rectangle, which costs next to nothing.</summary>
public sealed class RectMask : Mask
{
    public float CornerRadius { get; set; }

    private protected override void Push(DrawContext context, Rect area)
    {
        if (CornerRadius <= 0)
        {
            context.PushClip(area, Inverted);
            return;
        }
        context.PushRoundClip(area, CornerRadius, Inverted);
    }
}

/// <summary>A mask in the shape of a graphic, soft edges included. It costs two layers the size of what it masks.</summary>
public sealed class GraphicMask : Mask
{
    /// <summary>Whether the graphic on the mask's object is also drawn, behind the children.</summary>
    public bool ShowsGraphic { get; set; }

    internal override bool Hides(Renderer renderer) => !ShowsGraphic && renderer == Source.Get<Graphic>();

    private protected override void Push(DrawContext context, Rect area)
    {
        if (!Inverted)
            context.PushClip(area);
        context.PushLayer();
        var alpha = context.Alpha;
        context.Alpha = 1;
        Source.Require<Graphic>().Draw(context);
        context.Alpha = alpha;
        context.PushLayer(Inverted ? Blend.Outside : Blend.Inside);
    }
}
