using SkiaSharp;

namespace Saffron.Engine.Graphics.Particles;

/// <summary>
/// Lays down the particles of one emitter that share a picture in a single draw, each turned, sized and tinted on its own:
/// a burst of a thousand sparks costs one draw in place of a thousand. The buffers are shared, and their lengths are powers of
/// two, so a draw allocates nothing: the places past the particles hold nothing to draw.
/// </summary>
[ProcessWide]
internal static class ParticleBatch
{
    private const int SmallestBuffer = 16;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly Dictionary<int, (SKRect[] Sources, SKRotationScaleMatrix[] Places, SKColor[] Tints)> buffers = [];
    private static Matrix3x2[] placements = new Matrix3x2[SmallestBuffer];
    private static Color[] tints = new Color[SmallestBuffer];
    private static int count;
    private static float largest;

    /// <summary>Whether a particle's place can be drawn so: a turn, one size and a shift, with no flutter to squash it.</summary>
    public static bool Suits(ParticleSettings settings, IReadOnlyList<Sprite> sprites, in Shading shading) =>
        sprites.Count == 1 && settings.Flutter == default && shading is { Flash: 0, Grey: 0 } && shading.Shift == default;

    public static void Begin() => (count, largest) = (0, 0);

    /// <summary>Adds a particle, whose placement takes a sprite of width 1 into the space that the context is placed in.</summary>
    public static void Add(in Matrix3x2 placement, Color tint)
    {
        var size = MathF.Sqrt(Math.Abs(placement.GetDeterminant()));
        if (size <= 0 || tint.A < 1f / byte.MaxValue)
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

    public static void Draw(DrawContext context, Sprite sprite, in Shading shading)
    {
        if (count == 0 || context.RasterOf(sprite, sprite.Size / sprite.Size.X * largest) is not { } raster)
            return;

        var length = Math.Max(SmallestBuffer, (int)BitOperations.RoundUpToPowerOf2((uint)count));
        if (!buffers.TryGetValue(length, out var buffer))
            buffers[length] = buffer = (new SKRect[length], new SKRotationScaleMatrix[length], new SKColor[length]);

        // From the raster's pixels, y down, to the sprite's rectangle of width 1 about the particle, y up; then into the
        // canvas, whose y runs down.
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
            buffer.Places[i] = new SKRotationScaleMatrix(m.M11, -m.M12, m.M31, -m.M32);
            buffer.Tints[i] = tints[i].ToSkia();
        }
        var paint = context.PicturePaint(shading with { Tint = Color.White.WithAlpha(shading.Tint.A) }, smooth: false);
        context.Canvas.DrawAtlas(raster.Image, buffer.Sources, buffer.Places, buffer.Tints, SKBlendMode.Modulate, Sampling, paint);
    }
}
