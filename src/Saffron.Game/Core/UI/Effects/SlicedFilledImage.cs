namespace Saffron.Game.Core.UI.Effects;

public enum FillDirection { Right, Left, Up, Down }

/// <summary>A sliced sprite that grows from one edge by its fill amount and keeps its borders: a bar with round ends.</summary>
public sealed class SlicedFilledImage : Image
{
    public FillDirection fillDirection;
    public bool fillCenter = true;

    /// <summary>Above 0, it takes touches only where it is at least this opaque.</summary>
    public float alphaHitTestThreshold;

    /// <summary>Shown in place of the sprite while set.</summary>
    public Sprite? overrideSprite;

    private Sprite? Shown => overrideSprite ?? Sprite;

    protected override void Draw(DrawContext context, Rect area)
    {
        if (Shown is not { } sprite || FillAmount <= 0) return;
        var filled = FilledPart(area);
        if (!fillCenter) context.PushClip(Centre(sprite, filled), outside: true);
        context.DrawSliced(sprite, filled, Shading, ArtScale);
        if (!fillCenter) context.Pop();
    }

    protected override bool Covers(Vector2 point)
    {
        if (alphaHitTestThreshold <= 0 || Shown is not { } sprite) return base.Covers(point);
        var area = FilledPart(Object.Rect.Local);
        var (centre, artCentre) = (Centre(sprite, area), Inside(new(Vector2.Zero, sprite.Size), sprite.Borders, 1));

        // The borders keep their size, and the middle takes what is left.
        var inCentre = Vector2.Clamp(point, centre.Min, centre.Max);
        var inArt = artCentre.PointAt((inCentre - centre.Min) / Vector2.Max(centre.Size, Vector2.One)) + (point - inCentre) / ArtScale;
        return area.Contains(point) && sprite.AlphaAt(inArt / sprite.Size) >= alphaHitTestThreshold;
    }

    private static Rect Inside(Rect area, SliceBorders borders, float scale)
    {
        var min = area.Min + new Vector2(borders.Left, borders.Bottom) * scale;
        return Rect.Between(min, Vector2.Max(min, area.Max - new Vector2(borders.Right, borders.Top) * scale));
    }

    private Rect Centre(Sprite sprite, Rect area) => Inside(area, sprite.Borders, ArtScale);

    private Rect FilledPart(Rect area)
    {
        var size = area.Size * (fillDirection is FillDirection.Right or FillDirection.Left ? new Vector2(FillAmount, 1) : new(1, FillAmount));
        return new(fillDirection is FillDirection.Right or FillDirection.Up ? area.Min : area.Max - size, size);
    }
}
