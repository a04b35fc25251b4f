namespace Saffron.Tools.Sounds.Synthesis;

/// <summary>Arithmetic on mono samples.</summary>
public static class Wave
{
    public const int SampleRate = 44100;

    public static int Count(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Asks for each sample in turn, by its time in seconds.</summary>
    public static float[] Of(double seconds, Func<double, double> sample)
    {
        var wave = new float[Math.Max(1, Count(seconds))];
        for (var i = 0; i < wave.Length; i++)
            wave[i] = (float)sample((double)i / SampleRate);
        return wave;
    }

    /// <summary>Falls from 1 by 60 decibels over <paramref name="length"/>.</summary>
    public static double Decay(double time, double length) => Math.Exp(-6.9 * time / length);

    /// <summary>Rises smoothly from 0 to 1 over <paramref name="length"/>.</summary>
    public static double Rise(double time, double length) =>
        time >= length ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * Math.Max(0, time) / length);

    public static double Noise(this Random random) => random.NextDouble() * 2 - 1;

    public static double Between(this Random random, double low, double high) => low + random.NextDouble() * (high - low);

    public static float Peak(this float[] wave) => wave.Aggregate(0f, (peak, sample) => Math.Max(peak, Math.Abs(sample)));

    public static double RootMeanSquare(this float[] wave) =>
        Math.Sqrt(wave.Aggregate(0.0, (sum, sample) => sum + sample * sample) / Math.Max(1, wave.Length));

    /// <summary>The root mean square of the loudest tenth of a second.</summary>
    public static double Loudness(this float[] wave)
    {
        var window = Count(0.1);
        double energy = 0, most = 0;
        for (var i = 0; i < wave.Length; i++)
        {
            energy += wave[i] * wave[i] - (i < window ? 0 : wave[i - window] * wave[i - window]);
            most = Math.Max(most, energy);
        }
        return Math.Sqrt(most / window);
    }

    public static float[] Scale(this float[] wave, double gain) => wave.Shape((_, sample) => sample * gain);

    public static float[] Normalize(this float[] wave, double peak = 1) => wave.Scale(peak / Math.Max(wave.Peak(), 1e-9));

    /// <summary>Replaces each sample in place, given its time and value.</summary>
    public static float[] Shape(this float[] wave, Func<double, double, double> shape)
    {
        for (var i = 0; i < wave.Length; i++)
            wave[i] = (float)shape((double)i / SampleRate, wave[i]);
        return wave;
    }

    /// <summary>Eases both ends to zero, since a wave that starts or stops abruptly clicks.</summary>
    public static float[] Fade(this float[] wave, double fadeIn, double fadeOut)
    {
        var end = (wave.Length - 1.0) / SampleRate;
        return wave.Shape((time, sample) => sample * Rise(time, fadeIn) * Rise(end - time, fadeOut));
    }

    public static float[] LowPass(this float[] wave, double hertz)
    {
        var filter = new Filter();
        return wave.Shape((_, sample) => filter.Low(sample, hertz));
    }

    /// <summary>Adds another wave, in place where it fits and otherwise into a longer copy.</summary>
    public static float[] Mix(this float[] wave, float[] other, double gain = 1, double at = 0)
    {
        var offset = Count(at);
        if (offset + other.Length > wave.Length)
            Array.Resize(ref wave, offset + other.Length);
        for (var i = 0; i < other.Length; i++)
            wave[offset + i] += (float)(other[i] * gain);
        return wave;
    }
}
