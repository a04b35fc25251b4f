namespace Saffron.Engine.UI;

/// <summary>How a sprite is fitted to a rectangle.</summary>
public enum ImageMode
{
    /// <summary>Stretched, but for the slice borders of a sprite that has them.</summary>
    Sliced,

    /// <summary>Stretched, borders and all.</summary>
    Simple,

    /// <summary>As large as fits in the middle.</summary>
    KeepAspect,

    /// <summary>As small as covers the rectangle, cut off at its edges.</summary>
    Cover,

    Tiled,
}

/// <summary>The direction in which a partly filled image grows.</summary>
public enum FillMode { None, Right, Left, Up, Down, Clockwise, Anticlockwise }

/// <summary>A sprite, or without one a plain colour, in a rectangle.</summary>
public class Image : Graphic
{
    private const float HalfTurn = 180;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            NotifyPreferredSize();
        }
    }

    public ImageMode Mode { get; set; }

    /// <summary>Enlarges slice borders, tiles and the preferred size.</summary>
    public float ArtScale { get; set; } = 1;

    /// <summary>Rounds a plain colour's corners.</summary>
    public float CornerRadius { get; set; }

    public FillMode Fill { get; set; }

    /// <summary>The share that shows, from 0 to 1, unless <see cref="Fill"/> is none.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    /// <summary>Where a round fill begins, in degrees; 90 is the top.</summary>
    public float FillStartAngle { get; set; } = 90;

    public override float PreferredWidth => NativeSize.X;

    private Vector2 NativeSize => (Sprite?.Size ?? Vector2.Zero) * ArtScale;

    public override float PreferredHeight(float width) => NativeSize.Y;

    public void SetNativeSize() => Object.Rect.Size = new(PreferredWidth, PreferredHeight(PreferredWidth));

    protected override void Draw(DrawContext context, Rect area)
    {
        if (Fill == FillMode.None || FillAmount == 1)
            DrawWhole(context, area);
        else if (FillAmount > 0 && Fill is FillMode.Clockwise or FillMode.Anticlockwise)
            DrawRoundFill(context, area);
        else if (FillAmount > 0)
            DrawStraightFill(context, area);
    }

    private void DrawWhole(DrawContext context, Rect area)
    {
        if (Sprite is null && CornerRadius > 0)
            context.FillRoundRect(area, CornerRadius, Shading);
        else if (Sprite is null)
            context.FillRect(area, Shading);
        else if (Mode == ImageMode.Sliced)
            context.DrawSliced(Sprite, area, Shading, ArtScale);
        else if (Mode == ImageMode.Tiled)
            context.DrawTiled(Sprite, area, NativeSize, Shading);
        else if (Mode != ImageMode.Cover)
            context.DrawSprite(Sprite, PictureArea(area), Shading);
        else
        {
            context.PushClip(area);
            context.DrawSprite(Sprite, PictureArea(area), Shading);
            context.Pop();
        }
    }

    private Rect PictureArea(Rect area)
    {
        if (Sprite is null || Mode is not (ImageMode.KeepAspect or ImageMode.Cover))
            return area;
        var fit = area.Size / Sprite.Size;
        return Rect.Around(area.Center, Sprite.Size * (Mode == ImageMode.Cover ? Math.Max(fit.X, fit.Y) : Math.Min(fit.X, fit.Y)));
    }

    private void DrawStraightFill(DrawContext context, Rect area)
    {
        var whole = Mode == ImageMode.KeepAspect ? PictureArea(area) : area;
        var part = whole.Size * FillAmount;
        context.PushClip(Fill switch
        {
            FillMode.Right => whole with { Width = part.X },
            FillMode.Left => whole with { X = whole.Right - part.X, Width = part.X },
            FillMode.Up => whole with { Height = part.Y },
            _ => whole with { Y = whole.Top - part.Y, Height = part.Y },
        });
        DrawWhole(context, area);
        context.Pop();
    }

    // A wedge of up to half a turn is where two half planes meet, so no path has to be built as the amount changes.
    private void DrawRoundFill(DrawContext context, Rect area)
    {
        var direction = Fill == FillMode.Clockwise ? -1 : 1;
        var sweep = FillAmount * 2 * HalfTurn;
        for (float done = 0; done < sweep; done += HalfTurn)
        {
            var from = FillStartAngle + direction * done;
            var to = FillStartAngle + direction * Math.Min(sweep, done + HalfTurn);
            PushHalfPlane(context, area, Math.Min(from, to));
            PushHalfPlane(context, area, Math.Max(from, to) + HalfTurn);
            context.Place(Object);
            DrawWhole(context, area);
            context.Pop();
            context.Pop();
        }
    }

    /// <summary>Clips to the half turn that runs anticlockwise from an angle about the area's centre.</summary>
    private void PushHalfPlane(DrawContext context, Rect area, float angle)
    {
        var reach = area.Size.Length();
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(angle)) * Matrix3x2.CreateTranslation(area.Center);
        context.Place(turn * Object.LocalToWorld.Flatten());
        context.PushClip(new(-reach, 0, 2 * reach, reach));
    }
}
