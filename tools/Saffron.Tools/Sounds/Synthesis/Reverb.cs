namespace Saffron.Tools.Sounds.Synthesis;

/// <summary>A small warm room: damped comb filters side by side, then all-pass filters that blur their echoes.</summary>
static class Reverb
{
    const double TailSeconds = 2, Damping = 0.4, Blur = 0.5, RumbleHertz = 250, WetGain = 0.17;

    // Primes, in samples, so that the echoes never line up into a ringing pitch.
    static readonly int[] CombDelays = [1103, 1193, 1279, 1361, 1433, 1499, 1567, 1621];
    static readonly int[] BlurDelays = [563, 439, 337, 223];

    /// <summary>A larger <paramref name="amount"/>, up to 1, is both wetter and longer.</summary>
    public static float[] Apply(float[] dry, double amount)
    {
        var rumble = new Filter();
        var input = new float[dry.Length + Wave.Count(TailSeconds)].Mix(dry).Shape((_, sample) => rumble.High(sample, RumbleHertz));
        var wet = new float[input.Length];
        foreach (var delay in CombDelays)
            AddComb(input, wet, delay, feedback: 0.66 + 0.22 * Math.Sqrt(amount));
        foreach (var delay in BlurDelays)
            AllPass(wet, delay);
        return wet.Scale(amount * WetGain).Mix(dry);
    }

    static void AddComb(float[] input, float[] output, int delay, double feedback)
    {
        var line = new double[delay];
        var muffled = 0.0;
        for (var i = 0; i < input.Length; i++)
        {
            var echo = line[i % delay];
            muffled = echo + (muffled - echo) * Damping;
            line[i % delay] = input[i] + muffled * feedback;
            output[i] += (float)echo;
        }
    }

    static void AllPass(float[] wave, int delay)
    {
        var line = new double[delay];
        for (var i = 0; i < wave.Length; i++)
        {
            var echo = line[i % delay];
            line[i % delay] = wave[i] + echo * Blur;
            wave[i] = (float)(echo - line[i % delay] * Blur);
        }
    }
}
