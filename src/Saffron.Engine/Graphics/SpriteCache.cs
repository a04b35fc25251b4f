using System.Diagnostics;
using Saffron.Engine.UI;

namespace Saffron.Engine.Graphics;

/// <summary>Keeps the rasters of all sprites within a budget, and prepares sprites before they are needed.</summary>
[ProcessWide]
public static class SpriteCache
{
    public static readonly TimeSpan UsualWarmingPerFrame = TimeSpan.FromMilliseconds(3);

    private static readonly List<Raster> rasters = [];
    private static readonly Queue<(Sprite Sprite, int Step)> warming = [];
    private static readonly HashSet<(Sprite, int)> queued = [];

    // The raster under way, which a frame paints as many rows of as its spare time allows.
    private static RasterPainting? painting;

    // How many of the sprites waiting were asked for before this frame was drawn: those that its drawing asked for wait for the
    // next frame, since the drawing that lacked them, or baked them, may have taken its time already.
    private static int askedBefore;

    /// <summary>How long a drawn frame may spend on warming. A loading screen, which has time to spare, may give it more.</summary>
    public static TimeSpan WarmingPerFrame { get; set; } = UsualWarmingPerFrame;

    /// <summary>Whether sprites wait to be warmed.</summary>
    public static bool IsWarming => warming.Count > 0 || painting is not null;

    /// <summary>Beyond this, the rasters that were drawn longest ago go. Those of the current frame always stay.</summary>
    public static long BudgetBytes { get; set; } = 128L << 20;

    public static long Bytes { get; private set; }

    /// <summary>How many rasters have been made since the process began.</summary>
    public static int RastersMade { get; private set; }

    internal static long Frame { get; private set; }

    internal static float PixelsPerCanvasUnit { get; private set; } = 0.5f;

    /// <summary>Prepares sprites in the spare time of the next frames drawn, at the size of a canvas unit to an art unit.</summary>
    public static void Warm(params IEnumerable<Sprite> sprites) => Warm(sprites.Select(sprite => (sprite, 0)));

    /// <summary>
    /// Prepares sprites in the spare time of the next frames drawn, each at a step counted in steps of √2 from the size of a canvas
    /// unit to an art unit, as <see cref="Drawn"/> lists them. Where nothing is drawn, nothing is done.
    /// </summary>
    public static void Warm(IEnumerable<(Sprite Sprite, int Step)> wanted)
    {
        foreach (var entry in wanted)
        {
            if (queued.Add(entry))
                warming.Enqueue(entry);
        }
    }

    /// <summary>
    /// The rasters that have been drawn, by sprite and step, the soonest made first: what the other <c>Warm</c> takes. Those that
    /// were warmed in vain are left out.
    /// </summary>
    public static IEnumerable<(Sprite Sprite, int Step)> Drawn() =>
        rasters.Select(raster => raster.Owner.Sprite).Distinct().SelectMany(sprite => sprite.Rasters.DrawnSteps().Select(step => (sprite, step)));

    /// <summary>
    /// Parses these pictures now, all in one go, so that warming or drawing them later only paints. Parsing a picture cannot be
    /// split, and a large one takes several frames' time: it is for a moment when nothing moves yet.
    /// </summary>
    public static void Parse(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
            _ = sprite.Rasters.Picture;
    }

    public static void Clear()
    {
        StopPainting();
        while (rasters.Count > 0)
            Drop(rasters[^1]);
    }

    internal static void BeginFrame(Vector2 pixels)
    {
        Frame++;
        askedBefore = warming.Count;
        var unit = Math.Min(pixels.X / Canvas.ReferenceWidth, pixels.Y / Canvas.ReferenceHeight);
        if (unit == PixelsPerCanvasUnit)
            return;

        PixelsPerCanvasUnit = unit;
        Clear();
    }

    internal static void EndFrame()
    {
        var (start, first) = (Stopwatch.GetTimestamp(), true);
        for (; Stopwatch.GetElapsedTime(start) is var spent && spent < WarmingPerFrame; first = false)
        {
            if (painting is null)
            {
                // A picture's recording cannot be split: it begins a frame's warming, whose share it may take whole.
                if (askedBefore == 0 || !warming.TryPeek(out var entry) || (!first && !entry.Sprite.Rasters.IsRecorded))
                    break;
                warming.Dequeue();
                askedBefore--;
                queued.Remove(entry);
                painting = entry.Sprite.Rasters.BeginPainting(entry.Step);
            }
            else if (PaintBand(painting, WarmingPerFrame - spent))
            {
                painting.Owner.Adopt(painting);
                painting = null;
            }
        }

        while (Bytes > BudgetBytes && rasters.MinBy(raster => raster.LastUsed) is { } oldest && oldest.LastUsed < Frame)
            Drop(oldest);
    }

    /// <summary>Drops the raster under way, if it is one of these rasters or when none are given.</summary>
    internal static void StopPainting(SpriteRasters? of = null)
    {
        if (painting is null || (of is not null && painting.Owner != of))
            return;
        painting.Dispose();
        painting = null;
    }

    // A first band of a few thousand pixels tells how fast the picture paints, and the next ones fill the time that is left. A
    // picture's rows differ in cost, a sky above a street, so a band is at most as tall as all the rows painted before it.
    private const int FirstBandPixels = 4096;

    private static double secondsPerRow;

    /// <summary>Paints the rows that fit in the time left, and tells whether the raster is finished.</summary>
    private static bool PaintBand(RasterPainting under, TimeSpan left)
    {
        var rows = under.Painted == 0
            ? FirstBandPixels / under.Width
            : (int)Math.Min(under.Painted, left.TotalSeconds / Math.Max(secondsPerRow, 1e-9));
        var (began, from) = (Stopwatch.GetTimestamp(), under.Painted);
        under.Paint(rows);
        secondsPerRow = Stopwatch.GetElapsedTime(began).TotalSeconds / (under.Painted - from);
        return under.IsDone;
    }

    internal static void Add(Raster raster)
    {
        rasters.Add(raster);
        Bytes += raster.Bytes;
        RastersMade++;
    }

    internal static void Drop(Raster raster)
    {
        rasters.Remove(raster);
        Bytes -= raster.Bytes;
        raster.Owner.Forget(raster);
        raster.Dispose();
    }
}
