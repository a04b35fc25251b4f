namespace Saffron.Engine.Animation;

/// <summary>Ready-made runs of keys, for any track: <c>.Rotate(Wobble(12, .5))</c>, <c>.ScaleY(Wave(.03, 2, around: 1))</c>.</summary>
public static class Keys
{
    /// <summary>One full sine swing, which loops without a seam.</summary>
    public static Keyframe[] Wave(double amplitude, double seconds, double around = 0) =>
    [
        (0, around),
        (seconds * 0.25, around + amplitude, Ease.OutSine),
        (seconds * 0.75, around - amplitude, Ease.InOutSine),
        (seconds, around, Ease.InSine),
    ];

    /// <summary>Swings to either side, each smaller than the last, that come to rest.</summary>
    public static Keyframe[] Wobble(double amplitude, double seconds, int swings = 4, double around = 0)
    {
        var keys = new Keyframe[swings + 2];
        keys[0] = (0, around);
        for (int i = 0; i < swings; i++)
        {
            double reach = amplitude * (swings - i) / swings * (i % 2 == 0 ? 1 : -1);
            keys[i + 1] = (seconds * (i + 0.5) / (swings + 0.5), around + reach, i == 0 ? Ease.OutSine : Ease.InOutSine);
        }
        keys[^1] = (seconds, around, Ease.InOutSine);
        return keys;
    }

    /// <summary>Up and down again, as a thrown thing goes.</summary>
    public static Keyframe[] Arc(double height, double seconds, double around = 0) =>
        [(0, around), (seconds / 2, around + height, Ease.OutQuad), (seconds, around, Ease.InQuad)];

    /// <summary>From one value to another at a steady speed: <c>.Rotate(Ramp(0, 360, 8))</c>.</summary>
    public static Keyframe[] Ramp(double from, double to, double seconds) => [(0, from), (seconds, to, Ease.Linear)];
}
