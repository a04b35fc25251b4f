/*
 * Makes noises from filtered hiss, from many scattered grains, or from both mixed. Hiss and
 * Scatter return normalized waves, so the gains given to Mix are true balances between layers.
 * Instrument.All leaves these untuned, so the synthesizer cycles through several takes of a
 * repeated note, each with fresh random numbers.
 */
namespace Saffron.Tools.Sounds.Synthesis;

/// <summary>Sounds without a pitch. A note sets where their weight lies: lower is bigger and duller.</summary>
static class Noises
{
    /// <summary>
    /// A scatter gives grains per second, spread in semitones and grain length: crunch has about 22
    /// grains in 0.2 s, up to 9 semitones off and at most 0.035 s long. Waning quietens later
    /// grains, Steady keeps them coming. Shifted places a second layer: the snare's body lies 41
    /// semitones under its C7 noise, at G3.
    /// </summary>
    public static readonly Instrument[] All =
    [
        new("whoosh", "A5", 0.3, 0.7, Whoosh),
        new("puff", "E5", 0.3, 0.8, tone => tone.Hiss(0.9, time => Wave.Rise(time, 0.015) * tone.Dying(time), time => 0.6 + tone.Dying(time))),
        new("boom", "C2", 0.9, 1.2, Boom),
        new("crunch", "G6", 0.2, 1, tone => tone.Scatter(110, 9, 0.035, Tick, tone.Waning)
            .Mix(tone.Shifted(-24, 0.1).Hiss(1, time => Wave.Decay(time, 0.1)), 0.5)),
        new("shatter", "C7", 0.35, 0.7, tone => tone.Scatter(55, 7, 0.18, StruckInstruments.Glass, tone.Waning)
            .Mix(tone.Shifted(0, 0.15).Hiss(0.8, time => Wave.Decay(time, 0.15)), 0.7)),
        new("splash", "G6", 0.45, 0.9, tone => tone.Hiss(0.7, time => Wave.Rise(time, 0.012) * tone.Waning(time), time => 0.5 + tone.Waning(time))
            .Mix(tone.Shifted(-12, tone.Length).Scatter(40, 8, 0.08, Blips.Bubble, tone.Waning), 0.7)),
        new("squish", "C5", 0.2, 0.9, Squish),
        new("pour", "E5", 0.8, 0.7, tone => tone.Scatter(45, 7, 0.09, Blips.Bubble, tone.Steady)
            .Mix(tone.Shifted(14, tone.Length).Hiss(1, tone.Steady), 0.25)),
        new("sizzle", "C8", 0.7, 0.5, tone => tone.Scatter(120, 6, 0.012, Tick, tone.Steady).Mix(tone.Hiss(1, tone.Steady), 0.5)),
        new("rustle", "D7", 0.3, 0.6, tone => tone.Scatter(70, 6, 0.06, grain => grain.Hiss(1, grain.Steady), tone.Steady)),
        new("clap", "D6", 0.16, 0.9, Clap),
        new("applause", "D6", 1.8, 0.7, tone => tone.Scatter(48, 5, 0.09, Tick, tone.Steady)),
        new("shaker", "G8", 0.09, 0.35, tone => tone.Hiss(1.5, time => Wave.Rise(time, 0.014) * tone.Waning(time))),
        new("snare", "C7", 0.2, 0.7, tone => tone.Hiss(0.6, tone.Dying).Mix(tone.Shifted(-41, 0.1).Strike((1, 1, 1), (1.6, 0.5, 1.5)), 0.5)),
        new("cymbal", "E8", 1.4, 0.4, tone => tone.Hiss(0.9, tone.Dying)),
    ];

    /// <summary>
    /// Every call draws new noise from the tone's random numbers, so the three ticks that Clap
    /// starts at 0, 9 and 19 ms differ.
    /// </summary>
    static float[] Tick(Tone tone) => tone.Hiss(1.8, tone.Dying);

    static float[] Whoosh(Tone tone)
    {
        // Rises over the first 35 percent and falls over the other 65. It drives both loudness and
        // pitch, so the two peak together.
        double Swell(double time) => Wave.Rise(time, tone.Length * 0.35) * Wave.Rise(tone.Length - time, tone.Length * 0.65);
        return tone.Hiss(1.8, Swell, time => 0.55 + 0.8 * Swell(time));
    }

    /// <summary>
    /// The thud is normalized first because its balance with the rumble, and how hard tanh squashes
    /// the sum, depend on its level: a sample of 1 comes out as 0.86.
    /// </summary>
    static float[] Boom(Tone tone) => Blips.Thud(tone with { Length = tone.Length * 0.8 }).Normalize()
        .Mix(tone.Shifted(14, tone.Length).Hiss(0.6, time => Wave.Decay(time, tone.Length * 1.3), time => 1 + 7 * Wave.Decay(time, 0.5)), 1.1)
        .Shape((_, sample) => Math.Tanh(1.3 * sample));

    /// <summary>
    /// A 38 Hz flutter swings the level between 0.3 and 1 of its envelope, while the centre of the
    /// noise slides from 3 times the note down to 0.8.
    /// </summary>
    static float[] Squish(Tone tone) => tone
        .Hiss(4, time => Wave.Rise(time, 0.01) * tone.Waning(time) * (0.65 + 0.35 * Math.Sin(Math.Tau * 38 * time)),
            time => 0.8 + 2.2 * tone.Waning(time))
        .Mix(Blips.Bubble(tone.Shifted(-9, tone.Length)), 0.6);

    // Hands never meet all at once.
    static float[] Clap(Tone tone) =>
        Tick(tone with { Length = 0.03 }).Scale(0.6).Mix(Tick(tone with { Length = 0.03 }), 0.7, 0.009).Mix(Tick(tone), 1, 0.019);
}
