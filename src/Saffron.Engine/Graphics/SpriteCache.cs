using System.Diagnostics;
using Saffron.Engine.UI;

namespace Saffron.Engine.Graphics;

/// <summary>Keeps the rasters of all sprites within a budget, and prepares sprites before they are needed.</summary>
[ProcessWide]
public static class SpriteCache
{
    private static readonly TimeSpan WarmingPerFrame = TimeSpan.FromMilliseconds(3);

    private static readonly List<Raster> rasters = [];
    private static readonly Queue<Sprite> warming = [];
    private static readonly HashSet<Sprite> queued = [];

    /// <summary>Beyond this, the rasters that were drawn longest ago go. Those of the current frame always stay.</summary>
    public static long BudgetBytes { get; set; } = 128L << 20;

    public static long Bytes { get; private set; }

    /// <summary>How many rasters have been made since the process began.</summary>
    public static int RastersMade { get; private set; }

    internal static long Frame { get; private set; }

    internal static float PixelsPerCanvasUnit { get; private set; } = 0.5f;

    /// <summary>Whether every sprite asked to be warmed has been prepared.</summary>
    public static bool IsWarm => warming.Count == 0;

    /// <summary>Prepares sprites in the spare time of the next frames drawn. Where nothing is drawn, nothing is done.</summary>
    public static void Warm(params IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
        {
            if (queued.Add(sprite))
                warming.Enqueue(sprite);
        }
    }

    public static void Clear()
    {
        while (rasters.Count > 0)
            Drop(rasters[^1]);
    }

    internal static void BeginFrame(Vector2 pixels)
    {
        Frame++;
        var unit = Math.Min(pixels.X / Canvas.ReferenceWidth, pixels.Y / Canvas.ReferenceHeight);
        if (unit == PixelsPerCanvasUnit)
            return;

        PixelsPerCanvasUnit = unit;
        Clear();
    }

    internal static void EndFrame()
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < WarmingPerFrame && warming.TryDequeue(out var sprite))
        {
            queued.Remove(sprite);
            sprite.Rasters.For(PixelsPerCanvasUnit);
        }

        while (Bytes > BudgetBytes && rasters.MinBy(raster => raster.LastUsed) is { } oldest && oldest.LastUsed < Frame)
            Drop(oldest);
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
