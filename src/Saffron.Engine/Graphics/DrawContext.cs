using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>
/// What a renderer draws with. <see cref="Place(SceneObject)"/> chooses the local space, and the methods here take local
/// rectangles, y up. On <see cref="Canvas"/> itself the same space has y down: convert with <c>ToSkia()</c>.
/// </summary>
public sealed partial class DrawContext
{
    // Below this area a unit square is nothing: a scale of 0, or a card seen edge on.
    private const float NoArea = 1e-12f;

    [ProcessWide] private static readonly SKPaint paint = new();
    [ProcessWide] private static readonly SKRoundRect rounded = new();

    // The clips and layers open on the screen, each at the save count at which it holds, kept only while kinds are noted.
    private readonly List<(int Level, DrawClips Clip, bool Layer)> opened = [];

    private Matrix3x2 worldToPixels;
    private Matrix3x2 localToPixels;
    private bool onScreen;

    internal DrawContext()
    {
    }

    public SKCanvas Canvas { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    /// <summary>Multiplies the alpha of all that is drawn. A renderer that changes it for its children puts it back.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>How many pixels a local unit covers along each local axis.</summary>
    public Vector2 PixelsPerUnit { get; private set; }

    /// <summary>Takes the placed space, y up, to the screen's pixels, y down.</summary>
    internal Matrix3x2 LocalToPixels => localToPixels;

    /// <summary>Draws from now on in an object's space. False when that space has no area, so that nothing would show.</summary>
    public bool Place(SceneObject placed) => Place(placed.LocalToWorld.Flatten());

    /// <inheritdoc cref="Place(SceneObject)"/>
    public bool Place(in Matrix3x2 localToWorld)
    {
        var m = localToPixels = localToWorld * worldToPixels;
        if (!(Math.Abs(m.GetDeterminant()) > NoArea))
            return false;

        PixelsPerUnit = new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        var matrix = new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1);
        Canvas.SetMatrix(in matrix);
        return true;
    }

    /// <summary>False when a local rectangle lies wholly off the screen or outside the clip.</summary>
    public bool CanSee(Rect area) => !Canvas.QuickReject(area.ToSkia().Standardized);

    public void FillRect(Rect area, in Shading shading)
    {
        if (!IsClear(shading))
        {
            var solid = SolidPaint(shading, smooth: IsTurned);
            Canvas.DrawRect(area.ToSkia(), solid);
            Note(DrawShape.Rect, solid);
        }
    }

    public void FillRoundRect(Rect area, float radius, in Shading shading)
    {
        if (!IsClear(shading))
        {
            var solid = SolidPaint(shading, smooth: true);
            Canvas.DrawRoundRect(area.ToSkia(), radius, radius, solid);
            Note(DrawShape.RoundRect, solid);
        }
    }

    /// <summary>Confines drawing to the inside or the outside of a local rectangle until <see cref="Pop"/>.</summary>
    public void PushClip(Rect area, bool outside = false)
    {
        Canvas.Save();
        Canvas.ClipRect(area.ToSkia(), outside ? SKClipOperation.Difference : SKClipOperation.Intersect, IsTurned);
        Opened((IsTurned ? DrawClips.Turned : outside ? DrawClips.None : DrawClips.Rect) | (outside ? DrawClips.Outside : DrawClips.None));
    }

    /// <summary>As <see cref="PushClip"/>, with round corners, which are smoothed.</summary>
    public void PushRoundClip(Rect area, float radius, bool outside = false)
    {
        Canvas.Save();
        rounded.SetRect(area.ToSkia(), radius, radius);
        Canvas.ClipRoundRect(rounded, outside ? SKClipOperation.Difference : SKClipOperation.Intersect, antialias: true);
        Opened(DrawClips.Round | (outside ? DrawClips.Outside : DrawClips.None));
    }

    /// <summary>
    /// Gathers what is drawn until <see cref="Pop"/>, then lays it down as one picture. It costs by the area of the clip.
    /// To mask: push a layer, draw the mask, push another with <see cref="Blend.Inside"/>, draw the content, and pop twice.
    /// </summary>
    public void PushLayer(Blend blend = Blend.Normal)
    {
        paint.Reset();
        paint.BlendMode = blend.ToSkia();
        // What a GPU meets is the layer laid down under this blend, when it is popped.
        Note(DrawShape.Layer, paint);
        Canvas.SaveLayer(paint);
        Opened(DrawClips.None, layer: true);
    }

    /// <summary>Ends the latest clip or layer. Place again before drawing on.</summary>
    public void Pop()
    {
        Canvas.Restore();
        Closed();
    }

    /// <summary>Ends every clip and layer opened since the canvas's save count was <paramref name="count"/>.</summary>
    internal void RestoreTo(int count)
    {
        Canvas.RestoreToCount(count);
        Closed();
    }

    /// <summary>Fills all the screen that the clip leaves with a colour, as a camera's background.</summary>
    internal void Fill(SKColor color)
    {
        Canvas.DrawColor(color, SKBlendMode.SrcOver);
        paint.Reset();
        paint.Color = color;
        Note(DrawShape.Rect, paint);
    }

    /// <summary>
    /// True while drawing what a <see cref="ScreenCover"/> hides, onto a canvas that keeps nothing: a sprite is not drawn, and
    /// its raster, unless it is made, is left to the spare time of the frames.
    /// </summary>
    internal bool IsCovered { get; private set; }

    internal void Begin(SKCanvas canvas, Camera camera, in Matrix3x2 screenToPixels, bool covered = false)
    {
        Canvas = canvas;
        Camera = camera;
        IsCovered = covered;
        onScreen = !covered;
        opened.Clear();
        Alpha = 1;
        worldToPixels = camera.WorldToScreenMatrix * screenToPixels;
    }

    /// <summary>
    /// Paints what <paramref name="paint"/> draws, at full alpha, into a picture of an object's local rectangle at the size in
    /// pixels that the object has now, and then draws on as before. The rectangle is widened to whole pixels, so that the picture
    /// laid down where it was painted covers the same pixels as its parts would; null when the object shows no area.
    /// </summary>
    internal SKImage? PaintApart(SceneObject placed, ref Rect area, Action paint)
    {
        const int MaxSide = 4096;
        if (!Place(placed))
            return null;
        var (m, scale) = (localToPixels, MathF.Max(PixelsPerUnit.X, PixelsPerUnit.Y));
        var upright = Math.Abs(m.M12) <= 1e-4f * scale && Math.Abs(m.M21) <= 1e-4f * scale && m.M11 > 0 && m.M22 < 0;
        var (sx, sy) = upright ? (m.M11, -m.M22) : (scale, scale);
        var (left, top) = upright
            ? ((MathF.Floor(area.X * m.M11 + m.M31) - m.M31) / m.M11, (MathF.Floor(area.Top * m.M22 + m.M32) - m.M32) / m.M22)
            : (area.X, area.Top);
        var width = (int)Math.Min(MaxSide, MathF.Ceiling((area.Right - left) * sx));
        var height = (int)Math.Min(MaxSide, MathF.Ceiling((top - area.Y) * sy));
        if (width <= 0 || height <= 0)
            return null;
        area = new Rect(left, top - height / sy, width / sx, height / sy);

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear();
        Matrix3x2.Invert(placed.LocalToWorld.Flatten(), out var worldToLocal);
        var localToImage = new Matrix3x2(sx, 0, 0, -sy, -area.X * sx, area.Top * sy);
        var (canvas, toPixels, alpha, shown) = (Canvas, worldToPixels, Alpha, onScreen);
        (Canvas, worldToPixels, Alpha, onScreen) = (surface.Canvas, worldToLocal * localToImage, 1, false);
        try
        {
            paint();
        }
        finally
        {
            (Canvas, worldToPixels, Alpha, onScreen) = (canvas, toPixels, alpha, shown);
        }
        return surface.Snapshot();
    }

    /// <summary>Lays down a picture made by <see cref="PaintApart"/> over the local rectangle that it was painted for.</summary>
    internal void DrawApart(SKImage image, Rect area)
    {
        if (!IsClear(Color.White) && CanSee(area))
        {
            var laid = PicturePaint(Color.White, smooth: IsTurned);
            Canvas.DrawImage(image, area.ToSkia(), Smooth, laid);
            Note(DrawShape.Picture, laid, Smooth, image);
        }
    }

    /// <summary>Draws coloured triangles, multiplied by a pattern if there is one.</summary>
    internal void DrawTriangles(SKVertices vertices, SKShader? pattern, in Shading shading)
    {
        if (!IsClear(shading))
        {
            var coloured = PicturePaint(shading, false, pattern);
            Canvas.DrawVertices(vertices, pattern is null ? SKBlendMode.Dst : SKBlendMode.Modulate, coloured);
            Note(pattern is null ? DrawShape.Triangles : DrawShape.PatternTriangles, coloured);
        }
    }

    /// <summary>Notes the kind of a drawing just made on the screen while <see cref="DrawWarming"/> notes them.</summary>
    internal void Note(DrawShape shape, SKPaint drawn, SKSamplingOptions sampling = default, SKImage? picture = null)
    {
        if (!DrawWarming.IsNoting || !onScreen)
            return;
        var (clips, layers) = (DrawClips.None, 0);
        foreach (var (_, clip, layer) in Open())
            (clips, layers) = (clips | clip, layer ? layers + 1 : layers);
        DrawWarming.Note(new DrawKind(
            shape,
            drawn.BlendMode,
            Translucent: drawn.ColorF.Alpha < 1,
            Smooth: drawn.IsAntialias,
            Mipmaps: sampling.Mipmap != SKMipmapMode.None,
            Opaque: picture?.AlphaType == SKAlphaType.Opaque,
            Filter: drawn.ColorFilter is not { } filter ? DrawFilter.None : ColorFilters.IsMix(filter) ? DrawFilter.Mix : DrawFilter.Tint,
            Clips: clips,
            Layers: Math.Min(layers, DrawKind.DeepestLayer)));
    }

    private void Opened(DrawClips clip, bool layer = false)
    {
        if (DrawWarming.IsNoting && onScreen)
            Open(reopened: true).Add((Canvas.SaveCount, clip, layer));
    }

    // A picture painted apart has a canvas of its own, whose restores close nothing on the screen.
    private void Closed()
    {
        if (onScreen)
            _ = Open();
    }

    // What is still open: a restore drops what it undid. A save just made for a new clip or layer reaches a level that whatever
    // held there before has left, through a restore made wherever; the painters and Pop restore through here, so that a save
    // made on the canvas by a drawing itself does not bring back what they closed.
    private List<(int Level, DrawClips Clip, bool Layer)> Open(bool reopened = false)
    {
        var level = Canvas.SaveCount;
        while (opened is [.., var last] && (last.Level > level || (reopened && last.Level == level)))
            opened.RemoveAt(opened.Count - 1);
        return opened;
    }

    private bool IsTurned => Math.Abs(localToPixels.M12) > PixelsPerUnit.X * 1e-4f;

    internal bool IsClear(in Shading shading) => shading.Tint.A * Alpha < 1f / byte.MaxValue;

    private SKPaint SolidPaint(in Shading shading, bool smooth)
    {
        var solid = PicturePaint(shading with { Tint = Color.White }, smooth);
        solid.Color = (shading.Tint with { A = shading.Tint.A * Alpha }).ToSkia();
        return solid;
    }

    /// <summary>The paint for a picture; <paramref name="ownAlpha"/> leaves out <see cref="Alpha"/>, for one that carries it already.</summary>
    internal SKPaint PicturePaint(in Shading shading, bool smooth, SKShader? pattern = null, bool ownAlpha = false)
    {
        paint.Reset();
        var alpha = shading.Tint.A * (ownAlpha ? 1 : Alpha);
        if (alpha < 1)
            paint.ColorF = new SKColorF(1, 1, 1, alpha);
        if (smooth)
            paint.IsAntialias = true;
        if (shading.Blend != Blend.Normal)
            paint.BlendMode = shading.Blend.ToSkia();
        if (ColorFilters.For(shading) is { } filter)
            paint.ColorFilter = filter;
        if (pattern != null)
            paint.Shader = pattern;
        return paint;
    }
}
