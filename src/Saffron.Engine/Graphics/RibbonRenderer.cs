namespace Saffron.Engine.Graphics;

/// <summary>Draws a band along points, whose width and colour blend from its start to its end.</summary>
public abstract class RibbonRenderer : Renderer
{
    // A sharp corner is widened by at most this, or its point would shoot far out.
    private const float MaxMitre = 2;

    // Triangles have hard edges, so a plain band is a texture that fades out at both sides.
    private static readonly Sprite PlainBand = Sprite.FromSvg("plain band", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 128">
          <linearGradient id="edges" x2="0" y2="1">
            <stop offset=".02" stop-color="#fff" stop-opacity="0"/><stop offset=".16" stop-color="#fff"/>
            <stop offset=".84" stop-color="#fff"/><stop offset=".98" stop-color="#fff" stop-opacity="0"/>
          </linearGradient>
          <rect width="16" height="128" fill="url(#edges)"/>
        </svg>
        """);

    private readonly Mesh mesh = new();
    private Look built;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both widths.</summary>
    public float Width { get => StartWidth; set => StartWidth = EndWidth = value; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Laid from left to right along the band.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>The length that one copy of the texture covers; at 0 it is stretched over the whole band.</summary>
    public float TileLength { get; set; }

    /// <summary>Slides the texture along the band, in copies of it.</summary>
    public float TextureOffset { get; set; }

    /// <summary>Draws the band in the placed space. It is built anew only when the points' version or its look has changed.</summary>
    protected void DrawBand(DrawContext context, ReadOnlySpan<Vector2> points, int version)
    {
        var look = new Look(version, StartWidth, EndWidth, StartColor, EndColor, TileLength, TextureOffset);
        if (look != built)
            Build(points);
        built = look;

        var texture = Texture ?? PlainBand;
        mesh.Draw(context, texture, texture.Size * (Math.Max(StartWidth, EndWidth) / texture.Size.Y), Shading);
    }

    protected override void OnDestroy() => mesh.Clear();

    private static Vector2 SideAt(ReadOnlySpan<Vector2> points, int i)
    {
        var before = (points[i] - points[Math.Max(i - 1, 0)]).Normalized();
        var after = (points[Math.Min(i + 1, points.Length - 1)] - points[i]).Normalized();
        var along = (before + after).Normalized();
        var cosine = Math.Max(Vector2.Dot(along, before), Vector2.Dot(along, after));
        return new Vector2(-along.Y, along.X) / Math.Max(cosine, 1 / MaxMitre);
    }

    private void Build(ReadOnlySpan<Vector2> points)
    {
        mesh.Clear();
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
            length += Vector2.Distance(points[i - 1], points[i]);
        if (length == 0)
            return;

        var travelled = 0f;
        (Vertex Left, Vertex Right) last = default;
        for (var i = 0; i < points.Length; i++)
        {
            travelled += Vector2.Distance(points[Math.Max(i - 1, 0)], points[i]);
            var side = SideAt(points, i) * Maths.Lerp(StartWidth, EndWidth, travelled / length) / 2;
            var color = Color.Lerp(StartColor, EndColor, travelled / length);
            var u = travelled / (TileLength > 0 ? TileLength : length) + TextureOffset;
            var (left, right) = (new Vertex(points[i] + side, new(u, 1), color), new Vertex(points[i] - side, new(u, 0), color));
            if (i > 0)
                mesh.AddQuad(last.Right, right, left, last.Left);
            last = (left, right);
        }
    }

    private readonly record struct Look(
        int Version, float StartWidth, float EndWidth, Color StartColor, Color EndColor, float TileLength, float TextureOffset);
}
