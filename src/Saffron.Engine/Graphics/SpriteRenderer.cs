namespace Saffron.Engine.Graphics;

/// <summary>Draws a sprite in the world: at its own size, or stretched, sliced or tiled to another.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>In local units; the sprite's own size unless set. A sprite with slice borders keeps them as it stretches.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The point that lies on the object's origin, from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Art units to a local unit. Set it to 1 inside a canvas.</summary>
    public float ArtUnitsPerUnit { get; set; } = Sprite.ArtUnitsPerWorldUnit;

    /// <summary>Repeats the sprite over <see cref="Size"/> instead of stretching it.</summary>
    public bool Tiled { get; set; }

    /// <summary>Slides the tiles, in local units.</summary>
    public Vector2 TileOffset { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>What it covers in local units, before flipping.</summary>
    public Rect Area
    {
        get
        {
            var size = Size ?? Sprite?.Size / ArtUnitsPerUnit ?? Vector2.Zero;
            return new(-size * Pivot, size);
        }
    }

    public override void Draw(DrawContext context)
    {
        if (Sprite == null || Alpha <= 0)
            return;
        if (!context.Place(Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * Object.LocalToWorld.Flatten()))
            return;

        if (Tiled)
            context.DrawTiled(Sprite, Area, Sprite.Size / ArtUnitsPerUnit, Shading, TileOffset);
        else if (Size == null)
            context.DrawSprite(Sprite, Area, Shading);
        else
            context.DrawSliced(Sprite, Area, Shading, 1 / ArtUnitsPerUnit);
    }
}
