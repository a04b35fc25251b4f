namespace Saffron.Tools.Sounds.Synthesis;

/// <summary>A ready-made sound that recipes play by name.</summary>
/// <param name="Note">What it plays when the recipe names no note.</param>
/// <param name="Length">Seconds that a note lasts unless the recipe says otherwise.</param>
/// <param name="Level">The peak of a note, chosen so that instruments balance at equal volume.</param>
public sealed record Instrument(string Name, string Note, double Length, double Level, Func<Tone, float[]> Play)
{
    public static IReadOnlyList<Instrument> All { get; } =
    [
        .. StruckInstruments.All.Select(instrument => instrument with { IsTuned = true }),
        .. HeldInstruments.All.Select(instrument => instrument with { IsTuned = true, Sustains = true }),
        .. Blips.All,
        .. Noises.All,
    ];

    /// <summary>Whether it can play a chord.</summary>
    public bool IsTuned { get; init; }

    /// <summary>Whether a note in a pattern stops when its steps are over.</summary>
    public bool Sustains { get; init; }

    public int Pitch => Recipes.Pitch.Parse(Note);

    public static Instrument Named(string name) => All.FirstOrDefault(instrument => instrument.Name == name)
        ?? throw new FormatException($"'{name}' is not one of the instruments: {string.Join(' ', All.Select(each => each.Name))}");
}
