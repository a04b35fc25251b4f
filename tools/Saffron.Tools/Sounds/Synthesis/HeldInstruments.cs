/*
 * Defines instruments that keep sounding through their note, mostly by blowing a tone and then
 * filtering or mixing it. Held wraps all but the pad, which lengthens and fades its tone itself.
 * Instrument.All marks them as tuned and sustaining.
 */
namespace Saffron.Tools.Sounds.Synthesis;

/// <summary>Tuned instruments that sound for as long as their note is held.</summary>
static class HeldInstruments
{
    const double Release = 0.07;

    public static readonly Instrument[] All =
    [
        new("brass", "C5", 0.4, 0.6, tone => Held(tone, 0.025, Brass)),
        new("flute", "G5", 0.4, 0.45, tone => Held(tone, 0.035, Flute)),
        new("accordion", "C5", 0.4, 0.6, tone => Held(tone, 0.03, held => Chorus(held, 0.55, 0.06).LowPass(3200))),
        new("pad", "C4", 1.5, 0.5, tone => Chorus(tone with { Length = tone.Length + 0.4 }, 0.45, 0.09).LowPass(1800).Fade(0.3, 0.5)),
        new("bass", "C2", 0.5, 0.9, tone => Held(tone, 0.006, Bass)),
        new("voice", "G4", 0.22, 0.7, tone => Held(tone, 0.03, Voice)),
        new("motor", "A2", 0.8, 0.6, tone => Held(tone, 0.08, Motor)),
    ];

    /// <summary>
    /// The fade of 0.105 s is longer than the 0.07 s added, so it starts 0.035 s before the asked
    /// length is over and a following note overlaps it.
    /// </summary>
    static float[] Held(Tone tone, double attack, Func<Tone, float[]> play) =>
        play(tone with { Length = tone.Length + Release }).Fade(attack, Release * 1.5);

    // A player's vibrato sets in only once the note has settled.
    static double Waver(double time) => 1 + 0.005 * Wave.Rise(time, 0.5) * Math.Sin(Math.Tau * 5.2 * time);

    static float[] Brass(Tone tone) => tone
        .Blow(time => 0.25 + Wave.Rise(time, 0.05) * (0.3 + 0.12 * Wave.Decay(time, 1.5)),
            time => Waver(time) * (1 - 0.025 * Wave.Decay(time, 0.12)))
        .LowPass(3600);

    /// <summary>
    /// At brightness 0.18 the second harmonic has 18 percent of the first and the third about 3,
    /// nearly a sine. The breath is noise an octave up.
    /// </summary>
    static float[] Flute(Tone tone) =>
        tone.Blow(_ => 0.18, Waver).Mix(tone.Shifted(12, tone.Length).Hiss(3, time => 0.3 + Wave.Decay(time, 0.25)), 0.06);

    /// <summary>
    /// The copies are detuned unevenly, for the accordion 0.06 semitones up and 0.078 down, so they
    /// beat against the middle voice at different rates.
    /// </summary>
    static float[] Chorus(Tone tone, double brightness, double detune) => tone.Blow(_ => brightness)
        .Mix(tone.Shifted(detune, tone.Length).Blow(_ => brightness), 0.4)
        .Mix(tone.Shifted(-detune * 1.3, tone.Length).Blow(_ => brightness), 0.3);

    // Enough harmonics to be heard on a laptop's speakers.
    static float[] Bass(Tone tone) =>
        tone.Blow(time => 0.32 + 0.28 * Wave.Decay(time, 0.6)).Shape((time, sample) => sample * Wave.Decay(time, 3)).LowPass(1100);

    // A cartoon "wah": two formants open from "oo" to "ah".
    static float[] Voice(Tone tone)
    {
        // Each formant needs a filter of its own, because a filter remembers the samples it has
        // seen.
        Filter first = new(), second = new();
        return tone.Blow(_ => 0.65, Waver).Shape((time, sample) =>
        {
            // As this goes from 0 to 1 the formants move from 400 to 850 Hz and from 900 to 1400
            // Hz.
            var open = Wave.Rise(time, tone.Length * 0.5);
            return first.Band(sample, 400 + 450 * open, 3) + 0.5 * second.Band(sample, 900 + 500 * open, 4);
        });
    }

    /// <summary>
    /// The loudness throbs between 0.4 and 1, 22 times a second. Brightness must stay below 1,
    /// where the factor 1 - ratio² in Blow reaches zero.
    /// </summary>
    static float[] Motor(Tone tone) => tone.Blow(_ => 0.7)
        .Mix(tone.Shifted(30, tone.Length).Hiss(1, _ => 1), 0.5)
        .Shape((time, sample) => sample * (0.7 + 0.3 * Math.Sin(Math.Tau * 22 * time))).LowPass(1400);
}
