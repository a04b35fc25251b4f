namespace Saffron.Engine.Graphics;

/// <summary>Draws a band through given points: a beam, a thread, a chain.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private Vector2[] points = [];
    private int version;

    /// <summary>Whether points and widths are the world's rather than its object's.</summary>
    public bool InWorldSpace { get; set; }

    public ReadOnlySpan<Vector2> Points => points;

    public void SetPoints(params ReadOnlySpan<Vector2> through)
    {
        if (through.SequenceEqual(points))
            return;
        Array.Resize(ref points, through.Length);
        through.CopyTo(points);
        version++;
    }

    public override void Draw(DrawContext context)
    {
        if (InWorldSpace ? context.Place(Matrix3x2.Identity) : context.Place(Object))
            DrawBand(context, points, version);
    }
}
