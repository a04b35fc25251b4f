using System.Globalization;
using static System.FormattableString;

namespace Saffron.Game.Theme;

/// <summary>
/// The sliced pictures that widgets are made of. Each is drawn once for its colours and then stretched like any sprite.
/// A raised slab's shadow lies inside its rectangle, along the foot.
/// </summary>
[ProcessWide]
public static class Slabs
{
    /// <summary>How far the middle of a raised slab's face lies above the middle of its rectangle.</summary>
    public const float FaceRise = (Shadow + Lip) / 2;

    /// <summary>Below this height a glossy slab is drawn smaller as a whole.</summary>
    public const float GlossyHeight = 2 * GlossyRadius + Lip + Shadow;

    private const float GlossyRadius = 54, Shadow = 8, Lip = 12, Edge = 4, Stretch = 16, HollowRadius = 36;

    private static readonly Dictionary<(string Kind, object Colors), Sprite> drawn = [];

    /// <summary>A glossy slab: a button, a title, a tab.</summary>
    public static Sprite Glossy(Accent accent) => Cached("glossy", accent, () => Raised(accent, GlossyRadius, (width, _) => Invariant(
        $"""<rect x="22" y="13" width="{width - 44}" height="40" rx="20" fill="#fff" opacity=".34"/>""")));

    /// <summary>A slab without gloss and with tighter corners: a list row, a tile.</summary>
    public static Sprite Matte(Accent accent) => Cached("matte", accent, () => Raised(accent, radius: 34, (_, _) => ""));

    /// <summary>A cream face in a frame.</summary>
    public static Sprite Card(Accent frame) => Cached("card", frame, () => Raised(frame, radius: 60, (width, height) =>
        Gradient("cream", Palette.FaceTop, Palette.FaceBottom) + Box(16, 16, width - 32, height - 32, 44, "url(#cream)")));

    /// <summary>A hollow in a card.</summary>
    public static Sprite Inset => Hollow(Palette.Inset, Palette.InsetShade);

    /// <summary>The groove of a bar or a switch.</summary>
    public static Sprite Track => Hollow(Palette.Track, Palette.TrackShade);

    /// <summary>A dark see-through hollow, for text over a picture.</summary>
    public static Sprite Shade => Hollow(Palette.Night.WithAlpha(0.55f), Color.Clear);

    /// <summary>The white hollow of a text field.</summary>
    public static Sprite Field => Hollow(Color.White, Palette.InsetShade, rim: Palette.FaintInk);

    /// <summary>The square white hollow of a check box, which no one takes for a round option button.</summary>
    public static Sprite TickBox => Hollow(Color.White, Palette.InsetShade, rim: Accent.Orange.Edge, radius: 14);

    /// <summary>A capsule without lip or shadow, round at any height up to its own: a bar's fill, a badge.</summary>
    public static Sprite Pill(Accent accent, bool whiteRim = false) => Cached(whiteRim ? "badge" : "pill", accent, () =>
        Svg(96, 80, "40", Gradient("face", accent.Top, accent.Bottom)
            + Box(0, 0, 96, 80, 40, Paint(whiteRim ? Color.White : accent.Lip)) + Box(5, 5, 86, 70, 35, "url(#face)")
            + (whiteRim ? "" : """<rect x="20" y="12" width="56" height="20" rx="10" fill="#fff" opacity=".4"/>""")));

    /// <summary>A tiled kitchen wall in pale shades of an accent, the size of the canvas.</summary>
    public static Sprite Wall(Accent accent) => Cached("wall", accent, () =>
    {
        var tiles = from row in Enumerable.Range(0, 20)
                    from column in Enumerable.Range(0, 7)
                    select Box(column * 180 - row % 2 * 90 + 5, row * 96 + 5, 170, 86, 14, Paint(Color.White.WithAlpha(0.13f)));
        var wash = Gradient("wall", Color.Lerp(accent.Top, Color.White, 0.35f), Color.Lerp(accent.Bottom, Color.White, 0.1f));
        return Svg(1080, 1920, null, wash + Box(0, 0, 1080, 1920, 0, "url(#wall)") + string.Concat(tiles));
    });

    private static Sprite Hollow(Color floor, Color shade, Color? rim = null, float radius = HollowRadius) =>
        Cached(radius == HollowRadius ? "hollow" : $"hollow-{radius}", (floor, shade, rim), () =>
    {
        const float Size = 88, Depth = 6;
        var inset = rim is null ? 0 : Edge;
        var depth = shade.A > 0 ? Depth : 0;
        return Svg(Size, Size, Invariant($"{radius + Depth} {radius} {radius}"), Box(0, 0, Size, Size, radius, Paint(rim ?? Color.Clear))
            + Box(inset, inset, Size - 2 * inset, Size - 2 * inset, radius - inset, Paint(shade))
            + Box(inset, inset + depth, Size - 2 * inset, Size - 2 * inset - depth, radius - inset, Paint(floor)));
    });

    // The decoration is given the size of the face together with its edge.
    private static string Raised(Accent accent, float radius, Func<float, float, string> decorate)
    {
        float width = 2 * radius + Stretch, face = width, body = face + Lip;
        return Svg(width, body + Shadow, Invariant($"{radius} {radius} {radius + Lip + Shadow}"),
            Gradient("face", accent.Top, accent.Bottom)
            + Box(0, Shadow, width, body, radius, Paint(Palette.Night.WithAlpha(0.22f)))
            + Box(0, 0, width, body, radius, Paint(accent.Edge))
            + Box(Edge, Edge, width - 2 * Edge, body - 2 * Edge, radius - Edge, Paint(accent.Lip))
            + Box(Edge, Edge, width - 2 * Edge, face - 2 * Edge, radius - Edge, "url(#face)")
            + decorate(width, face));
    }

    private static Sprite Cached(string kind, Accent accent, Func<string> svg) =>
        drawn.TryGetValue((kind, accent), out var sprite) ? sprite : drawn[(kind, accent)] = Named(kind, [accent.Top, accent.Bottom, accent.Lip, accent.Edge], svg());

    private static Sprite Cached(string kind, (Color Floor, Color Shade, Color? Rim) colors, Func<string> svg) =>
        drawn.TryGetValue((kind, colors), out var sprite) ? sprite
        : drawn[(kind, colors)] = Named(kind, colors.Rim is { } rim ? [colors.Floor, colors.Shade, rim] : [colors.Floor, colors.Shade], svg());

    // Named after its colours, so that the loading screens can be told to prepare it.
    private static Sprite Named(string kind, Color[] colors, string svg) =>
        Sprite.FromSvg($"slab/{kind}/{string.Join('-', colors.Select(color => color.ToArgb().ToString("x8", CultureInfo.InvariantCulture)))}", svg);

    private static string Svg(float width, float height, string? slice, string body) => Invariant(
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" width="{width}" height="{height}" """)
        + (slice is null ? "" : $"data-slice=\"{slice}\"") + $">{body}</svg>";

    private static string Box(float x, float y, float width, float height, float radius, string fill) =>
        Invariant($"""<rect x="{x}" y="{y}" width="{width}" height="{height}" rx="{radius}" fill="{fill}"/>""");

    private static string Gradient(string id, Color top, Color bottom) =>
        $"""<linearGradient id="{id}" x2="0" y2="1"><stop stop-color="{Paint(top)}"/><stop offset="1" stop-color="{Paint(bottom)}"/></linearGradient>""";

    private static string Paint(Color color) => Invariant($"rgba({color.R * 255:0},{color.G * 255:0},{color.B * 255:0},{color.A})");
}
