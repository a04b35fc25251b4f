namespace Saffron.Engine.Graphics;

/// <summary>Draws triangles with a texture, or in their own colours. Their edges are hard: leave the texture a clear margin.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh Mesh { get; } = new();

    public Sprite? Texture { get; set; }

    /// <summary>The local size of one whole copy of the texture, which decides how sharp it is; its world size unless set.</summary>
    public Vector2? TextureSize { get; set; }

    public override void Draw(DrawContext context)
    {
        if (context.Place(Object))
            Mesh.Draw(context, Texture, TextureSize ?? Texture?.WorldSize ?? Vector2.One, Shading);
    }

    protected override void OnDestroy() => Mesh.Clear();
}
