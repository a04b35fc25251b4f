using System.Globalization;
using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>What a drawing on the screen lays down.</summary>
public enum DrawShape
{
    Rect,
    RoundRect,

    /// <summary>A raster stretched over a rectangle.</summary>
    Picture,

    /// <summary>A part of a raster stretched over a rectangle, as a sliced sprite's borders are.</summary>
    Slice,

    /// <summary>A rectangle filled with a raster repeated.</summary>
    Pattern,

    /// <summary>Coloured triangles.</summary>
    Triangles,

    /// <summary>Coloured triangles multiplied by a raster repeated.</summary>
    PatternTriangles,

    /// <summary>Many tinted copies of one raster in one drawing, as particles are drawn.</summary>
    Sprays,

    /// <summary>An offscreen layer laid down on what is under it.</summary>
    Layer,
}

/// <summary>The clips in force while something is drawn.</summary>
[Flags]
public enum DrawClips
{
    None = 0,

    /// <summary>Inside a rectangle along the pixels.</summary>
    Rect = 1,

    /// <summary>Inside or outside a turned rectangle, with smoothed edges.</summary>
    Turned = 2,

    /// <summary>Outside a rectangle.</summary>
    Outside = 4,

    /// <summary>Inside or outside a rectangle with round corners.</summary>
    Round = 8,
}

/// <summary>How a drawing's colours are changed on the way: not at all, by a tint, or by a mix of tint, flash, grey and shift.</summary>
public enum DrawFilter
{
    None,
    Tint,
    Mix,
}

/// <summary>
/// One kind of drawing on the screen: what separates one drawing from another for a GPU, which makes a program for each kind
/// the first time that it meets it. The size, the place, the colours and the picture do not count, but for whether the picture
/// is opaque.
/// </summary>
public readonly record struct DrawKind(
    DrawShape Shape,
    SKBlendMode Blend = SKBlendMode.SrcOver,
    bool Translucent = false,
    bool Smooth = false,
    bool Mipmaps = false,
    bool Opaque = false,
    DrawFilter Filter = DrawFilter.None,
    DrawClips Clips = DrawClips.None,
    int Layers = 0)
{
    /// <summary>Layers within layers draw alike from the second on.</summary>
    public const int DeepestLayer = 2;

    private const char Separator = ' ';

    /// <summary>The shape, then only what differs from a plain drawing: "picture translucent mipmaps clips=Round layers=1".</summary>
    public override string ToString()
    {
        List<string> words = [Shape.ToString().ToLowerInvariant()];
        if (Blend != SKBlendMode.SrcOver)
            words.Add($"blend={Blend}");
        if (Translucent)
            words.Add("translucent");
        if (Smooth)
            words.Add("smooth");
        if (Mipmaps)
            words.Add("mipmaps");
        if (Opaque)
            words.Add("opaque");
        if (Filter != DrawFilter.None)
            words.Add($"filter={Filter}");
        if (Clips != DrawClips.None)
            words.Add($"clips={Flags(Clips)}");
        if (Layers > 0)
            words.Add(string.Create(CultureInfo.InvariantCulture, $"layers={Layers}"));
        return string.Join(Separator, words);
    }

    /// <summary>Reads <see cref="ToString"/>'s form, word for word; null for anything else, such as a kind that this build no longer has.</summary>
    public static DrawKind? Parse(string text)
    {
        var words = text.Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || !TryName<DrawShape>(words[0], out var shape))
            return null;
        var kind = new DrawKind(shape);
        foreach (var word in words.AsSpan(1))
        {
            var (name, value) = word.IndexOf('=') is var equals and > 0 ? (word[..equals], word[(equals + 1)..]) : (word, "");
            DrawKind? next = name switch
            {
                "translucent" => kind with { Translucent = true },
                "smooth" => kind with { Smooth = true },
                "mipmaps" => kind with { Mipmaps = true },
                "opaque" => kind with { Opaque = true },
                "blend" when TryName<SKBlendMode>(value, out var blend) => kind with { Blend = blend },
                "filter" when TryName<DrawFilter>(value, out var filter) => kind with { Filter = filter },
                "clips" when ParseFlags<DrawClips>(value) is { } clips => kind with { Clips = clips },
                "layers" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var layers)
                    && layers <= DeepestLayer => kind with { Layers = layers },
                _ => null,
            };
            if (next is not { } read)
                return null;
            kind = read;
        }
        // Words in another order, repeated or left at what a plain drawing has are not this build's own.
        return kind.ToString() == text ? kind : null;
    }

    // By name alone: a number would read as any value.
    private static bool TryName<T>(string text, out T value) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out value) && text.Length > 0 && char.IsLetter(text[0]) && Enum.IsDefined(value);

    private static string Flags<T>(T flags) where T : struct, Enum => flags.ToString().Replace(", ", "+", StringComparison.Ordinal);

    private static T? ParseFlags<T>(string text) where T : struct, Enum
    {
        var all = 0;
        foreach (var name in text.Split('+'))
        {
            if (!TryName<T>(name, out var flag))
                return null;
            all |= Convert.ToInt32(flag, CultureInfo.InvariantCulture);
        }
        return (T)Enum.ToObject(typeof(T), all);
    }
}
