namespace Saffron.Game.Core.UI.Effects;

/// <summary>Tints the graphic on its object from one colour at its top or left to another at its foot or right.</summary>
public sealed class UIGradient : Component, IGraphicEffect
{
    /// <summary>Outlines and shadows reach beyond the rectangle by up to this share of its size.</summary>
    private const float Overhang = 0.5f;

    private readonly Mesh tint = new();
    private (Rect, Type, float, Color, Color)? builtFor;

    public Type GradientType;

    /// <summary>Moves the gradient towards the end, as a share of the height or width.</summary>
    public float Offset;

    public Color StartColor = Color.White, EndColor = Color.White;

    public enum Type { Vertical, Horizontal }

    public void Draw(DrawContext context, Rect area, EffectSubject subject)
    {
        var covered = Rect.Around(area.Center, area.Size * (1 + 2 * Overhang));
        if (builtFor != (area, GradientType, Offset, StartColor, EndColor)) Build(area);

        float alpha = context.Alpha;
        context.PushClip(covered);
        context.PushLayer();
        subject.Draw(context, area);
        context.Place(Object);
        context.Alpha = 1;
        tint.Draw(context, null, area.Size, new(Color.White, Blend.Tint));
        context.Alpha = alpha;
        context.Pop();
        context.Pop();
    }

    protected override void OnDestroy() => tint.Clear();

    private void Build(Rect area)
    {
        builtFor = (area, GradientType, Offset, StartColor, EndColor);
        tint.Clear();
        float[] stops = [Math.Min(Offset, -Overhang), Offset, 1 + Offset, 1 + Math.Max(Offset, Overhang)];
        foreach (var (from, to) in stops.Zip(stops.Skip(1)))
            tint.AddQuad(At(from, -Overhang), At(to, -Overhang), At(to, 1 + Overhang), At(from, 1 + Overhang));

        Vertex At(float along, float across) => new(
            area.PointAt(GradientType == Type.Vertical ? new(across, 1 - along) : new(along, across)),
            Vector2.Zero, Color.Lerp(StartColor, EndColor, along - Offset));
    }
}
