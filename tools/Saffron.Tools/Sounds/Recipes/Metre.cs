namespace Saffron.Tools.Sounds.Recipes;

/// <summary>The bars of a piece of music. A bar has eight steps, which its chords share equally.</summary>
/// <param name="Swing">The part of a step by which every off-beat comes late.</param>
sealed record Metre(double Tempo, double Swing, Chord[][] Bars)
{
    public const int StepsPerBar = 8;

    public double Length => TimeOf(Bars.Length * StepsPerBar);

    public double TimeOf(int step) => (step + step % 2 * Swing) * 30 / Tempo;

    public Chord ChordAt(int step)
    {
        var chords = Bars[step / StepsPerBar];
        return chords[step % StepsPerBar * chords.Length / StepsPerBar];
    }
}
