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

    /// <summary>When a key of this form was made; null for any other key.</summary>
    public static DateTime? TimeOf(string key) =>
        key is ['k', .. var rest] && rest.Length == 24 && long.TryParse(rest.AsSpan(0, 16), System.Globalization.NumberStyles.AllowHexSpecifier, null, out long ticks)
        && rest.AsSpan(16).ContainsAnyExcept("0123456789abcdef") is false && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc) : null;
}
