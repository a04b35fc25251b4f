namespace Saffron.Game.Elements.Modifiers;

/// <summary>Draws the frames of all gates on the board as one mesh, four strips a gate. It needs a <see cref="MeshRenderer"/> beside it.</summary>
public sealed class GateRenderer : ILiveContent
{
    public const int TextureSize = 512;

    /// <summary>Where the upright and the lying strip are in the texture, in pixels from its lower left.</summary>
    public static readonly Rect Upright = new(97, 259, 63, 250), Lying = new(258, 352, 251, 64);

    /// <summary>The width of every strip, in scene units.</summary>
    public float borderSize = .12f * Project.CellSize;

    /// <summary>Shifts of the left and right strips along x, and of the top and bottom strips along y.</summary>
    public Vector4 offset = new(0, -.12f * Project.CellSize, -.12f * Project.CellSize, 0);

    /// <summary>The level's renderer, made with the first gate.</summary>
    public static GateRenderer? main => GetAll<GateRenderer>().FirstOrDefault();

    public Mesh mesh => Require<MeshRenderer>().Mesh;

    /// <summary>Draws every gate again, and makes the renderer for a level's first.</summary>
    public static void Redraw()
    {
        var renderer = main ?? Content.Emit<GateRenderer>(nameof(GateRenderer));
        renderer.Object.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlacement: false);
        renderer.Rebuild();
    }

    /// <param name="except">A gate on its way out.</param>
    public void Rebuild(Gate? except = null)
    {
        mesh.Clear();
        foreach (var gate in GetAll<Gate>(gate => gate != except && gate is { destroying: false, slot: not null }))
            AddPoly(gate);
    }

    /// <summary>Left, right, top and bottom strips, each two triangles.</summary>
    public void AddPoly(Gate gate)
    {
        var p = gate.GetEdgePoints().Select(point => Object.ToLocal(point)).Select(point => new Vector2(point.X, point.Y)).ToArray();
        var (b, o) = (borderSize, offset);
        Strip(p[0] + new Vector2(o.X, 0), p[1] + new Vector2(o.X, 0), p[1] + new Vector2(o.X + b, 0), p[0] + new Vector2(o.X + b, 0), Upright);
        Strip(p[3] + new Vector2(o.Y, 0), p[2] + new Vector2(o.Y, 0), p[2] + new Vector2(o.Y + b, 0), p[3] + new Vector2(o.Y + b, 0), Upright);
        Strip(p[1] + new Vector2(0, o.Z), p[1] + new Vector2(0, o.Z + b), p[2] + new Vector2(0, o.Z + b), p[2] + new Vector2(0, o.Z), Lying);
        Strip(p[0] + new Vector2(0, o.W), p[0] + new Vector2(0, o.W + b), p[3] + new Vector2(0, o.W + b), p[3] + new Vector2(0, o.W), Lying);
    }

    /// <summary>The corners of a rectangle of the texture, in the order in which a strip takes them.</summary>
    public static Vector2[] GetUVRectangleFromPixels(Rect pixels, float textureWidth = TextureSize, float textureHeight = TextureSize)
    {
        var (x, y, w, h) = (pixels.X, pixels.Y, pixels.Width, pixels.Height);
        Vector2 Uv(float u, float v) => new(u / textureWidth, v / textureHeight);
        return [Uv(x, y), Uv(x, y + h), Uv(x + w, y + h), Uv(x + w, y)];
    }

    private void Strip(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rect pixels)
    {
        var uv = GetUVRectangleFromPixels(pixels);
        var (va, vb, vc, vd) = (new Vertex(a, uv[0]), new Vertex(b, uv[1]), new Vertex(c, uv[2]), new Vertex(d, uv[3]));
        mesh.AddTriangle(va, vb, vc);
        mesh.AddTriangle(va, vc, vd);
    }
}
