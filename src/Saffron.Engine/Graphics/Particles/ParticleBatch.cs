using SkiaSharp;

namespace Saffron.Engine.Graphics.Particles;

/// <summary>
/// Lays down particles that share a picture in a single draw, each turned, sized and tinted on its own: a burst of a thousand
/// sparks costs one draw in place of a thousand. They are those of one emitter, placed in its space, or those of several, placed
/// on the screen's pixels. The buffers are shared, and their lengths are powers of two, so a draw allocates nothing: the places
/// past the particles hold nothing to draw.
/// </summary>
[ProcessWide]
internal static class ParticleBatch
{
    private const int SmallestBuffer = 16;

    // A particle smaller than this is left out: it would not show, and one that has only begun to grow from nothing leaves Skia a
    // place that it cannot invert, which loses every particle after it in the draw.
    private const float LeastPixels = .1f;

    // The buffers up to this length are made at once: the sprays of a big mix, drawn together, reach it in the busiest frames,
    // which are no place to allocate.
    private const int PreparedBuffer = 1024;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private static readonly Dictionary<int, (SKRect[] Sources, SKRotationScaleMatrix[] Places, SKColor[] Tints)> buffers =
        Enumerable.Range(0, BitOperations.Log2(PreparedBuffer / SmallestBuffer) + 1).Select(doubling => SmallestBuffer << doubling)
            .ToDictionary(length => length, length => (new SKRect[length], new SKRotationScaleMatrix[length], new SKColor[length]));

    private static Matrix3x2[] placements = new Matrix3x2[PreparedBuffer];
    private static Color[] tints = new Color[PreparedBuffer];
    private static int count;
    private static float largest;

    /// <summary>Whether a particle's place can be drawn so: a turn, one size and a shift, with no flutter to squash it.</summary>
    public static bool Suits(ParticleSettings settings, IReadOnlyList<Sprite> sprites, in Shading shading) =>
        sprites.Count == 1 && settings.Flutter == default && shading is { Flash: 0, Grey: 0 } && shading.Shift == default;

    public static void Begin() => (count, largest) = (0, 0);

    /// <summary>
    /// Adds a particle, whose placement takes a sprite of width 1 into the space that the context is placed in, or to the screen's
    /// pixels, at so many pixels to a unit of that space.
    /// </summary>
    public static void Add(in Matrix3x2 placement, Color tint, float pixelsPerUnit)
    {
        var size = MathF.Sqrt(Math.Abs(placement.GetDeterminant()));
        if (size * pixelsPerUnit < LeastPixels || tint.A < 1f / byte.MaxValue)
            return;
        if (count == placements.Length)
        {
            Array.Resize(ref placements, count * 2);
            Array.Resize(ref tints, count * 2);
        }
        (placements[count], tints[count]) = (placement, tint);
        count++;
        largest = Math.Max(largest, size);
    }

    /// <summary>Draws the particles added since <see cref="Begin"/> in the space that the context is placed in.</summary>
    public static void Draw(DrawContext context, Sprite sprite, in Shading shading)
    {
        if (count == 0 || context.RasterOf(sprite, sprite.Size / sprite.Size.X * largest) is not { } raster)
            return;
        var paint = context.PicturePaint(shading with { Tint = Color.White.WithAlpha(shading.Tint.A) }, smooth: false);
        Draw(context, raster, paint, onPixels: false);
    }

    /// <summary>
    /// Draws the particles added since <see cref="Begin"/>, whose placements take them to the screen's pixels and whose tints
    /// carry all their alpha.
    /// </summary>
    public static void DrawOnPixels(DrawContext context, Sprite sprite, Blend blend)
    {
        if (count == 0 || context.RasterAt(sprite, largest / sprite.Size.X) is not { } raster)
            return;
        context.Canvas.ResetMatrix();
        Draw(context, raster, context.PicturePaint(new Shading(Color.White, blend), smooth: false, ownAlpha: true), onPixels: true);
    }

    private static void Draw(DrawContext context, Raster raster, SKPaint paint, bool onPixels)
    {
        var length = Math.Max(SmallestBuffer, (int)BitOperations.RoundUpToPowerOf2((uint)count));
        if (!buffers.TryGetValue(length, out var buffer))
            buffers[length] = buffer = (new SKRect[length], new SKRotationScaleMatrix[length], new SKColor[length]);

        // From the raster's pixels, y down, to the sprite's rectangle of width 1 about the particle, y up; then into the
        // canvas, whose y runs down, or onto the screen's pixels, whose y runs down too.
        var pixel = 1f / raster.Width;
        var fromPixels = Matrix3x2.CreateScale(pixel, -pixel) * Matrix3x2.CreateTranslation(-0.5f, raster.Height * pixel / 2);
        var whole = SKRect.Create(raster.Width, raster.Height);
        for (var i = 0; i < length; i++)
        {
            buffer.Sources[i] = whole;
            if (i >= count)
            {
                (buffer.Places[i], buffer.Tints[i]) = (default, SKColors.Transparent);
                continue;
            }
            var m = fromPixels * placements[i];
            buffer.Places[i] = onPixels
                ? new SKRotationScaleMatrix(m.M11, m.M12, m.M31, m.M32)
                : new SKRotationScaleMatrix(m.M11, -m.M12, m.M31, -m.M32);
            buffer.Tints[i] = tints[i].ToSkia();
        }
        context.Canvas.DrawAtlas(raster.Image, buffer.Sources, buffer.Places, buffer.Tints, SKBlendMode.Modulate, Sampling, paint);
        context.Note(DrawShape.Sprays, paint, Sampling, raster.Image);
    }
}
