using System.Security.Cryptography;

namespace Saffron.Services.Backend.Local;

/// <summary>Makes keys that sort by time: a stamp that never repeats or goes back, then a mark of this process.</summary>
internal sealed class PushKeys
{
    readonly string process = RandomNumberGenerator.GetHexString(8, lowercase: true);
    long lastStamp;

    public string Next()
    {
        lastStamp = Math.Max(lastStamp + 1, WallClock.UtcNow.Ticks);
        return $"k{lastStamp:x16}{process}";
    }
}
