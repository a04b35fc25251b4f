namespace Saffron.Engine.UI.Layout;

/// <summary>Makes its object as large as its content: its layout group's children, its text or its picture.</summary>
public sealed class ContentFitter : LayoutPart
{
    public bool FitsWidth { get; set => Change(ref field, value); }

    public bool FitsHeight { get; set => Change(ref field, value); }

    /// <summary>It grows no larger than this, so that a long text wraps or shrinks instead.</summary>
    public Vector2 MaxSize { get; set => Change(ref field, value); } = new(float.PositiveInfinity);

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitsWidth : FitsHeight;
}
