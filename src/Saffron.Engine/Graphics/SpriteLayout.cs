namespace Saffron.Engine.Graphics;

/// <summary>What is known of a picture without drawing it, in art units.</summary>
internal readonly record struct SpriteLayout(Vector2 Size, SliceBorders Borders = default)
{
    public static SpriteLayout OneCell => new(new Vector2(Sprite.ArtUnitsPerWorldUnit));
}
