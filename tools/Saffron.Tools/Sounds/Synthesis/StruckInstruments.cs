namespace Saffron.Tools.Sounds.Synthesis;

/// <summary>Tuned instruments that ring and die away.</summary>
static class StruckInstruments
{
    public static readonly Instrument[] All =
    [
        new("marimba", "C5", 0.7, 1, tone => tone.Strike((1, 1, 1), (4, 0.28, 4), (9.9, 0.07, 10))),
        new("pluck", "C5", 0.8, 0.9, Pluck),
        new("piano", "C5", 1.6, 0.8, Piano),
        new("bell", "C6", 1.6, 0.7, tone =>
            tone.Strike((1, 1, 1), (1.003, 0.3, 1.1), (2, 0.4, 1.7), (3.01, 0.2, 2.6), (4.17, 0.12, 4), (5.43, 0.06, 6))),
        new("chime", "G6", 1, 0.55, tone => tone.Strike((1, 1, 1), (1.004, 0.25, 1), (2.76, 0.16, 3), (5.4, 0.05, 7))),
        new("coin", "B6", 0.4, 0.55, tone => tone.Strike((1, 1, 1), (2, 0.25, 1.6), (2.42, 0.2, 3), (3, 0.12, 2.5))),
        new("glass", "E6", 0.45, 0.6, Glass),
        new("metal", "A4", 0.6, 0.8, tone =>
            tone.Strike((1, 1, 1), (1.59, 0.6, 1.3), (2.14, 0.5, 1.6), (2.65, 0.35, 2), (3.5, 0.25, 2.8), (5.2, 0.12, 4))),
        new("wood", "A5", 0.13, 1, tone => tone.Strike((1, 1, 1), (1.47, 0.3, 1.8), (2.57, 0.25, 2.5), (4.2, 0.08, 4))),
    ];

    public static float[] Glass(Tone tone) => tone.Strike((1, 1, 1), (2.32, 0.4, 1.8), (4.25, 0.15, 3), (6.63, 0.05, 5));

    // A nylon string plucked at a fifth of its length, whose high harmonics die first.
    static float[] Pluck(Tone tone) => tone.Strike([.. Enumerable.Range(1, 9).Select(harmonic =>
        ((double)harmonic, Math.Sin(harmonic * Math.PI * 0.19) / Math.Pow(harmonic, 1.5), 0.55 + 0.45 * harmonic))]);

    // An electric piano: the tine barks briefly, then mellows to a sine.
    static float[] Piano(Tone tone) => tone.Oscillate((phase, time) =>
        Math.Sin(phase + (0.35 + 1.1 * Wave.Decay(time, 0.7)) * Math.Sin(phase)) * tone.Dying(time));
}
