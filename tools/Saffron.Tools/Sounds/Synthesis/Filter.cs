/*
 * Splits a signal into low, band and high parts, one sample per call. Each call advances the
 * stored state, so a signal needs its own instance, fed in order.
 */
namespace Saffron.Tools.Sounds.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
sealed class Filter
{
    const double Flat = 0.707, HighestHertz = 18000;
    double bandState, lowState;

    public double Low(double input, double hertz) => Step(input, hertz, Flat).Low;

    /// <summary>
    /// At its centre the band is as loud as the resonance is high; dividing brings that gain back
    /// to 1.
    /// </summary>
    public double Band(double input, double hertz, double resonance) => Step(input, hertz, resonance).Band / resonance;

    public double High(double input, double hertz)
    {
        var (low, band) = Step(input, hertz, Flat);
        return input - band / Flat - low;
    }

    (double Low, double Band) Step(double input, double hertz, double resonance)
    {
        // The tangent runs to infinity at half the sample rate, hence the cap on the frequency.
        var g = Math.Tan(Math.PI * Math.Min(hertz, HighestHertz) / Wave.SampleRate);
        var band = (bandState + g * (input - lowState)) / (1 + g * (g + 1 / resonance));
        var low = lowState + g * band;
        (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
        return (low, band);
    }
}
