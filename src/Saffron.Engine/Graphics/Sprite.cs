using System.Diagnostics.CodeAnalysis;
using Saffron.Engine.Assets;
using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>
/// A picture that is sharp at any size. Naming one costs next to nothing: its file is opened when its size is asked for,
/// and it is parsed and rasterised only when drawn.
/// </summary>
[Shared, ProcessWide]
public sealed class Sprite
{
    /// <summary>How many art units make a world unit. In a canvas, an art unit is a canvas unit.</summary>
    public const float ArtUnitsPerWorldUnit = 128;

    private const string Folder = "art";
    private const string Extension = ".svg";

    private static readonly Dictionary<string, Sprite> named = [];

    // Pictures made in code, by name while they live, so that a list of pictures to prepare can name them as it names files.
    private static readonly Dictionary<string, WeakReference<Sprite>> made = [];

    private readonly Lazy<SpriteLayout> layout;

    private SKRect? drawnBounds;

    internal Sprite(string name, Func<SpriteLayout> measure, Func<SKPicture?> record)
    {
        Name = name;
        layout = new(measure);
        Rasters = new SpriteRasters(this, record);
    }

    /// <summary>The names of the pictures that have been asked for since the process began.</summary>
    public static IReadOnlyCollection<string> Requested => named.Keys;

    public string Name { get; }

    /// <summary>A missing picture has a size, so that layouts hold, and draws nothing.</summary>
    public bool IsMissing { get; private init; }

    /// <summary>In art units: the SVG's view box, or a bitmap's pixels.</summary>
    public Vector2 Size => layout.Value.Size;

    public Vector2 WorldSize => Size / ArtUnitsPerWorldUnit;

    /// <summary>The margins that do not stretch when sliced, from the SVG's <c>data-slice</c>.</summary>
    public SliceBorders Borders => layout.Value.Borders;

    public bool IsSliced => Borders != default;

    internal SpriteRasters Rasters { get; }

    [return: NotNullIfNotNull(nameof(name))]
    public static implicit operator Sprite?(string? name) => name is null ? null : Named(name);

    /// <summary>The one sprite of that name: "chips/tomato" is content/art/chips/tomato.svg.</summary>
    public static Sprite Named(string name)
    {
        if (!named.TryGetValue(name, out var sprite))
            named[name] = sprite = FromFile(name);
        if (sprite.IsMissing)
            MissingAssets.Report("picture", name);
        return sprite;
    }

    public static bool Exists(string name) => ContentFiles.Exists(PathOf(name));

    /// <summary>
    /// The picture of that name: a file of the art, or one made in code (<see cref="FromSvg"/>) that is still in use; null when
    /// there is neither.
    /// </summary>
    public static Sprite? Find(string name) =>
        Exists(name) ? Named(name) : made.TryGetValue(name, out var kept) && kept.TryGetTarget(out var sprite) ? sprite : null;

    /// <summary>The names of the pictures in a folder of the art and all below it.</summary>
    public static IEnumerable<string> NamesIn(string folder = "") =>
        ContentFiles.List($"{Folder}/{folder}", "*" + Extension).Select(path => path[(Folder.Length + 1)..^Extension.Length]);

    /// <summary>A sprite of SVG text that is not a file of the content. Give each drawing a name of its own, to be found by.</summary>
    public static Sprite FromSvg(string name, string svg)
    {
        var sprite = new Sprite(name, () => SvgArt.Measure(name, svg), () => SvgArt.Record(name, svg));
        made[name] = new(sprite);
        return sprite;
    }

    /// <summary>A sprite of a PNG, JPEG or WebP file's bytes; null when they are no picture, or an absurdly large one.</summary>
    public static Sprite? FromBitmap(string name, byte[] encoded) =>
        BitmapArt.Measure(encoded) is { } size ? new(name, () => new SpriteLayout(size), () => BitmapArt.Record(encoded)) : null;

    /// <summary>Draws the vectors themselves onto any canvas, uncached: for pictures outside the world, such as an icon.</summary>
    public void Paint(SKCanvas canvas, SKRect area)
    {
        if (Rasters.Picture is not { CullRect: { IsEmpty: false } bounds } picture)
            return;
        canvas.Save();
        canvas.ClipRect(area);
        canvas.DrawPicture(picture, SKMatrix.CreateScaleTranslation(area.Width / bounds.Width, area.Height / bounds.Height, area.Left, area.Top));
        canvas.Restore();
    }

    /// <summary>How opaque it is at a point from (0, 0) at its lower left to (1, 1). Too slow for every frame.</summary>
    public float AlphaAt(Vector2 point)
    {
        if (Rasters.Picture is not { } picture)
            return 0;
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        canvas.Clear();
        canvas.DrawPicture(picture, 0.5f - point.X * picture.CullRect.Width, 0.5f - (1 - point.Y) * picture.CullRect.Height);
        return pixel.GetPixel(0, 0).Alpha / (float)byte.MaxValue;
    }

    /// <summary>
    /// The box that its drawing covers, in art units from the view box's upper left: it reaches past the view box where the drawing
    /// overflows it, as far as the view box's own size on each side. Measured once on pixels, at half the art's scale; empty for a
    /// picture that draws nothing. Too slow for every frame.
    /// </summary>
    public SKRect DrawnBounds => drawnBounds ??= MeasureDrawn();

    /// <summary>Frees the memory that drawing took. The sprite stays usable and is prepared again when next drawn.</summary>
    public void Release() => Rasters.Release();

    public override string ToString() => Name;

    private SKRect MeasureDrawn()
    {
        const float PixelsPerArtUnit = 0.5f;
        if (Rasters.Picture is not { CullRect: { IsEmpty: false } box } picture)
            return SKRect.Empty;
        // The picture drawn in the middle of a space three times its view box, so that what overflows it is caught too.
        var (width, height) = ((int)MathF.Ceiling(3 * box.Width * PixelsPerArtUnit), (int)MathF.Ceiling(3 * box.Height * PixelsPerArtUnit));
        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear();
            canvas.Scale(PixelsPerArtUnit);
            canvas.Translate(box.Width - box.Left, box.Height - box.Top);
            canvas.DrawPicture(picture);
        }

        var alpha = pixels.GetPixelSpan();
        var (left, top, right, bottom) = (width, height, -1, -1);
        for (var y = 0; y < height; y++)
        {
            var row = alpha.Slice(y * pixels.RowBytes, width);
            if (row.IndexOfAnyExcept((byte)0) is var first and >= 0)
                (left, right, top, bottom) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept((byte)0)), Math.Min(top, y), y);
        }

        float Art(int pixel, float margin) => pixel / PixelsPerArtUnit - margin;
        return right < 0 ? SKRect.Empty
            : new SKRect(Art(left, box.Width), Art(top, box.Height), Art(right + 1, box.Width), Art(bottom + 1, box.Height));
    }

    private static string PathOf(string name) => $"{Folder}/{name}{Extension}";

    private static Sprite FromFile(string name)
    {
        if (!Exists(name))
            return new(name, () => SpriteLayout.OneCell, () => null) { IsMissing = true };

        string Read() => ContentFiles.ReadText(PathOf(name)) ?? "";
        return new(name, () => SvgArt.Measure(name, Read()), () => SvgArt.Record(name, Read()));
    }
}
