using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>From the engine's values to Skia's. The engine's y points up and Skia's down, so points and rectangles flip.</summary>
public static class SkiaConversions
{
    public static SKPoint ToSkia(this Vector2 point) => new(point.X, -point.Y);

    public static SKRect ToSkia(this Rect rect) => new(rect.X, -rect.Top, rect.Right, -rect.Y);

    public static SKColor ToSkia(this Color color) => color.ToArgb();

    public static SKBlendMode ToSkia(this Blend blend) => blend switch
    {
        Blend.Additive => SKBlendMode.Plus,
        Blend.Multiply => SKBlendMode.Multiply,
        Blend.Tint => SKBlendMode.Modulate,
        Blend.Erase => SKBlendMode.DstOut,
        Blend.Inside => SKBlendMode.SrcIn,
        Blend.Outside => SKBlendMode.SrcOut,
        _ => SKBlendMode.SrcOver,
    };

    /// <summary>What a transform does to its own z = 0 plane, seen along the z axis.</summary>
    public static Matrix3x2 Flatten(this in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
