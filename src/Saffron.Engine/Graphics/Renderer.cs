namespace Saffron.Engine.Graphics;

/// <summary>
/// Something that is drawn. All renderers share one order: by layer, then order, then the farther first, then as they stand
/// in the hierarchy.
/// </summary>
public abstract class Renderer : Component
{
    public SortingLayer Layer { get; set; }

    public int Order { get; set; }

    /// <summary>Multiplies what is drawn, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public Blend Blend { get; set; }

    /// <summary>From 0 to 1, how far it is turned white.</summary>
    public float Flash { get; set; }

    /// <summary>From 0 to 1, how far it loses its colours.</summary>
    public float Grey { get; set; }

    public ColorShift Shift { get; set; }

    /// <summary>
    /// Whether the canvas above it draws it, in hierarchy order and under its masks and alpha. That is so for a renderer on
    /// the default layer with no sorting group between it and the canvas. Settled anew before each drawing.
    /// </summary>
    public bool IsEmbedded { get; internal set; }

    /// <summary>True for a canvas: it draws the embedded renderers below it, and is never embedded itself.</summary>
    protected internal virtual bool EmbedsRenderers => false;

    /// <summary>False for a canvas that its parent canvas draws.</summary>
    protected internal virtual bool SortsItself => true;

    /// <summary>The only camera that sees it and all below it, whatever their view layers; null leaves that to the layers.</summary>
    protected internal virtual Camera? OwnCamera => null;

    protected Shading Shading => new(Color, Blend, Flash, Grey, Shift);

    /// <summary>Draws it, beginning with <see cref="DrawContext.Place(SceneObject)"/>. Must not change the scene.</summary>
    public abstract void Draw(DrawContext context);
}
