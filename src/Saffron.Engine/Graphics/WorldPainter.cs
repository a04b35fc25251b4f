/*
 * Draw prepares the canvas and goes through the cameras in order, each drawing over the ones
 * before. For each, DrawCamera refills the shared queue, plans the joins from it and draws the
 * entries in turn under their masks, and DrawGuarded keeps a failing renderer from ending the
 * frame. Queue and joins are used by index, so a plan holds only until the next camera fills the
 * queue.
 */
using Saffron.Engine.Graphics.Particles;
using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>Draws the world. A host calls it whenever it wants a picture; nothing in the game depends on its being called.</summary>
[ProcessWide]
public static class WorldPainter
{
    private static readonly RenderQueue queue = new();
    private static readonly DrawContext context = new();
    private static readonly ParticleJoins joins = new();

    // Where what a cover hides is drawn: it keeps track of the matrix and the clip, and paints nothing.
    private static SKNoDrawCanvas? unseen;

    /// <summary>
    /// Draws what every camera sees into the rectangle from (0, 0) to the screen's size, under the canvas's own matrix and clip.
    /// </summary>
    public static void Draw(SKCanvas canvas)
    {
        Screen.IsDrawn = true;
        var host = canvas.TotalMatrix;
        // Screen y points up and canvas y down, so y is flipped before the host's matrix applies.
        // With a height of 1080 and a host scale of 0.5, (100, 80) becomes (100, 1000), then (50,
        // 500).
        var screenToPixels = new Matrix3x2(1, 0, 0, -1, 0, Screen.Height)
            * new Matrix3x2(host.ScaleX, host.SkewY, host.SkewX, host.ScaleY, host.TransX, host.TransY);

        SpriteCache.BeginFrame(new Vector2(Screen.Width * Math.Abs(host.ScaleX), Screen.Height * Math.Abs(host.ScaleY)));
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(Screen.Width, Screen.Height));
        // Black is needed when there is no camera, or when the first one's background is missing
        // or lets something show through.
        if (Camera.All is not [{ Background.A: >= 1 }, ..])
            canvas.Clear(SKColors.Black);
        DrawWarming.DrawWaiting(canvas);
        var hidden = ScreenCover.CamerasHidden();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var target = i < hidden ? Unseen(canvas) : canvas;
            context.Begin(target, Camera.All[i], screenToPixels, covered: i < hidden);
            DrawCamera(target, Camera.All[i]);
        }
        canvas.RestoreToCount(saved);
        SpriteCache.EndFrame();
    }

    /// <summary>
    /// Kept between frames and rebuilt only when the clip changes. It reaches from the origin to
    /// the clip's far corner, so device coordinates stay the same as on the real canvas.
    /// </summary>
    private static SKNoDrawCanvas Unseen(SKCanvas canvas)
    {
        var clip = canvas.DeviceClipBounds;
        if (unseen is null || unseen.DeviceClipBounds != clip)
        {
            unseen?.Dispose();
            unseen = new SKNoDrawCanvas(clip.Right, clip.Bottom);
            unseen.ClipRect(clip);
        }
        return unseen;
    }

    private static void DrawCamera(SKCanvas canvas, Camera camera)
    {
        if (camera.Background is { } background)
            context.Fill(background.ToSkia());

        queue.Fill(camera);
        joins.Plan(queue);
        var unmasked = canvas.SaveCount;
        SpriteMask? mask = null;
        var shows = true;
        for (var i = 0; i < queue.Count; i++)
        {
            // Neighbours with the same mask share one push. A change first drops the old mask, and
            // alpha goes back to 1 so that the last renderer's does not affect the new mask.
            if (queue.MaskOf(i) != mask)
            {
                context.RestoreTo(unmasked);
                mask = queue.MaskOf(i);
                context.Alpha = 1;
                shows = mask?.Push(context) ?? true;
            }
            context.Alpha = queue.AlphaOf(i);
            if (shows && !joins.IsJoined(i))
                DrawGuarded(canvas, i);
        }
        context.RestoreTo(unmasked);
    }

    private static void DrawGuarded(SKCanvas canvas, int index)
    {
        var (saved, renderer) = (canvas.SaveCount, queue[index]);
        try
        {
            if (joins.Ends(index))
                joins.Draw(queue, index, context);
            else
                renderer.Draw(context);
        }
        catch (Exception fault)
        {
            Log.ErrorOnce($"{renderer} cannot be drawn: {fault}");
            // A renderer that throws may leave saved states behind; undoing them keeps its matrix
            // and clip from the entries that follow.
            context.RestoreTo(saved);
            context.Alpha = 1;
        }
    }
}
