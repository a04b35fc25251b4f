using Saffron.Tools.Sounds.Recipes;

namespace Saffron.Tools.Sounds.Synthesis;

/// <summary>One note as an instrument is asked for it, with the few ways of sounding that all instruments are built from.</summary>
public sealed record Tone(double From, double To, double Length, double Vibrato, Random Random)
{
    const double VibratoHertz = 5.5, HighestPartial = 11000;

    /// <summary>The part of the note that a glide takes: a struck note has died away long before its end.</summary>
    public double GlideShare { get; init; } = 1;

    public double Hertz(double time) => Pitch.Hertz(
        double.Lerp(From, To, Math.Min(1, time / (Length * GlideShare))) + Vibrato * Math.Sin(Math.Tau * VibratoHertz * time));

    public Tone Shifted(double semitones, double length) => this with { From = From + semitones, To = To + semitones, Length = length };

    /// <summary>A wave of the note's phase in radians and the time; <paramref name="bend"/> multiplies the frequency.</summary>
    public float[] Oscillate(Func<double, double, double> wave, Func<double, double>? bend = null)
    {
        var phase = 0.0;
        return Wave.Of(Length, time => wave(phase += Math.Tau * Hertz(time) * (bend?.Invoke(time) ?? 1) / Wave.SampleRate, time));
    }

    /// <summary>Something struck: each partial has a frequency ratio, a level, and how many times faster it dies away.</summary>
    public float[] Strike(params (double Ratio, double Level, double Damping)[] partials)
    {
        var audible = partials.Where((partial, index) => index == 0 || partial.Ratio * Hertz(0) < HighestPartial).ToArray();
        return (this with { GlideShare = 0.4 }).Oscillate((phase, time) =>
            audible.Sum(partial => partial.Level * Math.Sin(phase * partial.Ratio) * Wave.Decay(time * partial.Damping, Length)));
    }

    /// <summary>Something blown or bowed: harmonics that each fall to <paramref name="brightness"/> of the one below.</summary>
    public float[] Blow(Func<double, double> brightness, Func<double, double>? bend = null) => Oscillate((phase, time) =>
    {
        var ratio = brightness(time);
        return (1 - ratio * ratio) * Math.Sin(phase) / (1 + ratio * ratio - 2 * ratio * Math.Cos(phase));
    }, bend);

    /// <summary>Noise in a band around the note; <paramref name="bend"/> multiplies its centre.</summary>
    public float[] Hiss(double resonance, Func<double, double> level, Func<double, double>? bend = null)
    {
        Filter band = new(), top = new();
        return Wave.Of(Length, time =>
        {
            var hertz = Hertz(time) * (bend?.Invoke(time) ?? 1);
            return top.Low(band.Band(Random.Noise(), hertz, resonance), hertz * 2.5) * level(time);
        }).Normalize();
    }

    /// <summary>Many tiny sounds strewn over the note, up to <paramref name="spread"/> semitones off its pitch.</summary>
    public float[] Scatter(double perSecond, double spread, double grainLength, Func<Tone, float[]> grain, Func<double, double> level)
    {
        var wave = new float[Wave.Count(Length + grainLength)];
        for (var time = 0.0; time < Length; time += Random.Between(0.3, 1.7) / perSecond)
        {
            var pitch = double.Lerp(From, To, time / Length) + Random.Noise() * spread;
            var sound = grain(new Tone(pitch, pitch, grainLength * Random.Between(0.6, 1), 0, Random)).Fade(0.0008, 0.003);
            wave = wave.Mix(sound, level(time) * Random.Between(0.45, 1), time);
        }
        return wave.Normalize();
    }

    public double Dying(double time) => Wave.Decay(time, Length);

    /// <summary>Dies away more evenly than <see cref="Dying"/>, so that the whole length is heard.</summary>
    public double Waning(double time) => Math.Pow(Math.Max(0, 1 - time / Length), 2);

    /// <summary>Swells, holds and eases out.</summary>
    public double Steady(double time) => Wave.Rise(time, Length * 0.12) * Wave.Rise(Length - time, Length * 0.35);
}
