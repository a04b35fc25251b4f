using System.Runtime;

namespace Saffron.Engine.Hosting;

/// <summary>Gives back to the system the memory that the collector keeps beyond what lives.</summary>
public static class MemoryTrim
{
    /// <summary>Below this much to give back, a trim is not worth its pause.</summary>
    public const long WorthBytes = 8L << 20;

    /// <summary>The memory held beyond what the last collection found alive.</summary>
    public static long SpareBytes => GC.GetGCMemoryInfo() is var info ? info.TotalCommittedBytes - info.HeapSizeBytes + info.FragmentedBytes : 0;

    /// <summary>
    /// A full, compacting collection that returns the free memory, when there is enough of it. It pauses for one to a few frames,
    /// so call it under a cover or where nothing moves. Tells whether it ran.
    /// </summary>
    public static bool IfWorthIt()
    {
        if (SpareBytes < WorthBytes)
            return false;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return true;
    }
}
