/*
 * Builds effects that are mostly one tone with a moving pitch, played as an instrument table and
 * as two methods that other instruments borrow. Bent does the shared work: it blows a tone,
 * multiplies its frequency by a function of time and lets it die away over its length. Strikes and
 * scattered grains make up the rest.
 */
namespace Saffron.Tools.Sounds.Synthesis;

/// <summary>Short cartoon sounds whose character lies in the way their pitch bends.</summary>
static class Blips
{
    /// <summary>
    /// Semitones above the note, up to the octave. Each grain of Sparkle draws one; at 22 a second
    /// a 0.6 s sparkle has about 13 grains.
    /// </summary>
    static readonly int[] Pentatonic = [0, 2, 4, 7, 9, 12];

    public static readonly Instrument[] All =
    [
        new("pop", "E5", 0.14, 1, tone => Bent(tone, 0.12, time => 1 - 0.55 * Wave.Decay(time, 0.06))),
        new("bubble", "C5", 0.18, 0.9, Bubble),
        new("click", "E6", 0.04, 0.7, tone => tone.Strike((1, 1, 1), (0.5, 0.5, 1), (2.3, 0.3, 2))),
        new("boing", "G3", 0.6, 0.8, tone => Bent(tone, 0.4, time =>
            1 + 0.5 * Wave.Rise(time, tone.Length * 0.5) + 0.22 * Math.Sin(Math.Tau * 17 * time) * Wave.Decay(time, tone.Length * 2))),
        new("zap", "A5", 0.3, 0.6, tone => Bent(tone, 0.4, time =>
            0.4 + 1.8 * tone.Dying(time) + 0.08 * Math.Sin(Math.Tau * 60 * time))),
        new("thud", "A2", 0.25, 1, Thud),
        new("kick", "A1", 0.28, 1, tone => Bent(tone, 0.1, time => 1 + 1.8 * Wave.Decay(time, 0.12))),
        new("sparkle", "C6", 0.6, 0.5, Sparkle),
    ];

    /// <summary>
    /// The pitch climbs in a straight line from 0.75 of the note's frequency to 2.35 times it.
    /// Brightness 0 leaves a pure sine.
    /// </summary>
    public static float[] Bubble(Tone tone) => Bent(tone, 0, time => 0.75 + 1.6 * time / tone.Length);

    /// <summary>
    /// The knock on top is noise two octaves up that lasts only 0.06 s.
    /// </summary>
    public static float[] Thud(Tone tone) => Bent(tone, 0.3, time => 1 + 1.2 * Wave.Decay(time, 0.1))
        .Mix(tone.Shifted(24, 0.06).Hiss(0.8, time => Wave.Decay(time, 0.06)), 0.4);

    static float[] Bent(Tone tone, double brightness, Func<double, double> bend) =>
        (tone with { GlideShare = 0.4 }).Blow(_ => brightness, bend).Shape((time, sample) => sample * tone.Dying(time));

    // The notes of a pentatonic scale cannot clash, in whatever order they fall.
    static float[] Sparkle(Tone tone) => tone.Scatter(22, 0, 0.45,
        grain => grain.Shifted(Pentatonic[tone.Random.Next(Pentatonic.Length)], grain.Length).Strike((1, 1, 1), (3, 0.1, 3)),
        time => 1 - 0.8 * time / tone.Length);
}
