namespace Saffron.Engine.UI;

/// <summary>
/// A renderer that fills its object's rectangle. On a canvas it draws in hierarchy order; outside one it sorts by its own layer
/// and order like any other renderer, which is how text gets into the world.
/// </summary>
public abstract class Graphic : Renderer
{
    /// <summary>Whether its rectangle stops touches, however clear it is. Pointer handlers on a canvas need none.</summary>
    public bool TakesTouches { get; set; }

    /// <summary>The width that a layout should give it.</summary>
    public virtual float PreferredWidth => 0;

    /// <summary>The height that a layout should give it at a width.</summary>
    public virtual float PreferredHeight(float width) => 0;

    public sealed override void Draw(DrawContext context)
    {
        if (Alpha > 0 && context.Place(Object))
            DrawThroughEffects(context, Object.Rect.Local, Object.Components.Length);
    }

    /// <summary>Draws it with the effects among so many of its object's first components, the last of them outermost.</summary>
    internal void DrawThroughEffects(DrawContext context, Rect area, int components)
    {
        while (components-- > 0)
        {
            if (Object.Components[components] is IGraphicEffect effect and Component { Enabled: true })
            {
                effect.Draw(context, area, new(this, components));
                return;
            }
        }
        Draw(context, area);
    }

    /// <summary>Whether it takes a touch at a point of its own space.</summary>
    protected internal virtual bool Covers(Vector2 point) => Object.Rect.Local.Contains(point);

    /// <summary>Draws into its rectangle; the context is already placed in its space.</summary>
    protected abstract void Draw(DrawContext context, Rect area);

    protected void NotifyPreferredSize()
    {
        if (IsActiveAndEnabled)
            Layouts.MarkDirty(Object);
    }
}
