/*
 * Leaves the collector with spare memory from dead arrays, then checks that a trim brings the
 * spare bytes down to the worthwhile threshold or below.
 */
namespace Saffron.Engine.Tests.Hosting;

public sealed class MemoryTrimTests
{
    [Fact]
    public void A_trim_gives_back_what_the_collector_kept_after_a_burst_of_garbage()
    {
        Churn();
        GC.Collect();
        Assert.True(MemoryTrim.SpareBytes >= MemoryTrim.WorthBytes, $"{MemoryTrim.SpareBytes} bytes spare");
        Assert.True(MemoryTrim.IfWorthIt());
        Assert.InRange(MemoryTrim.SpareBytes, 0, MemoryTrim.WorthBytes);
    }

    // Small and large objects alike, all dead by the time it returns.
    private static void Churn()
    {
        var kept = new List<byte[]>();
        // 64 arrays of 1 MiB and 4032 of 8 KiB, 95.5 MiB together.
        for (var index = 0; index < 4096; index++)
            kept.Add(new byte[index % 64 == 0 ? 1 << 20 : 8 << 10]);
        GC.KeepAlive(kept);
    }
}
