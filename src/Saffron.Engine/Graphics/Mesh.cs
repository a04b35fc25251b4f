using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>A corner of a triangle. Texture coordinates run from (0, 0) at the picture's lower left to (1, 1), and repeat.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color)
{
    public Vertex(Vector2 position, Vector2 uv) : this(position, uv, Color.White) { }
}

/// <summary>Flat triangles, drawn in the order in which they were added.</summary>
public sealed class Mesh
{
    private readonly List<Vertex> corners = [];
    [NotCopied] private SKVertices? baked;

    /// <summary>Three to a triangle.</summary>
    public IReadOnlyList<Vertex> Corners => corners;

    public void Clear()
    {
        corners.Clear();
        Release();
    }

    public void AddTriangle(Vertex a, Vertex b, Vertex c)
    {
        corners.AddRange(a, b, c);
        Release();
    }

    /// <summary>Adds a quadrilateral from its corners in order round it.</summary>
    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        AddTriangle(a, b, c);
        AddTriangle(c, d, a);
    }

    /// <summary>Adds a rectangle that shows a part of the picture, or all of it.</summary>
    public void AddQuad(Rect area, Rect? uv = null)
    {
        Vertex At(float x, float y) => new(area.PointAt(new(x, y)), uv?.PointAt(new(x, y)) ?? new(x, y));
        AddQuad(At(0, 0), At(1, 0), At(1, 1), At(0, 1));
    }

    /// <summary>Draws it in the placed space, where one whole copy of the texture covers about <paramref name="textureSize"/>.</summary>
    public void Draw(DrawContext context, Sprite? texture, Vector2 textureSize, in Shading shading)
    {
        var pattern = texture is null ? null : context.RasterOf(texture, textureSize)?.Pattern;
        if (corners.Count > 0 && (texture is null || pattern is not null))
            context.DrawTriangles(baked ??= Bake(), pattern, shading);
    }

    private SKVertices Bake()
    {
        var (positions, uvs, colors) = (new SKPoint[corners.Count], new SKPoint[corners.Count], new SKColor[corners.Count]);
        for (var i = 0; i < corners.Count; i++)
            (positions[i], uvs[i], colors[i]) = (corners[i].Position.ToSkia(), corners[i].Uv.ToSkia(), corners[i].Color.ToSkia());
        return SKVertices.CreateCopy(SKVertexMode.Triangles, positions, uvs, colors);
    }

    private void Release()
    {
        baked?.Dispose();
        baked = null;
    }
}
