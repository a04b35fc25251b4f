using Saffron.Tools.Sounds.Synthesis;

namespace Saffron.Tools.Sounds.Recipes;

/// <summary>How one sound or piece of music is made. Times are in seconds.</summary>
/// <param name="Name">The sound's path under content/sounds, without extension.</param>
/// <param name="Fingerprint">Changes whenever the sound would; the sound's file carries it.</param>
public sealed record Recipe(string Name, string Fingerprint, IReadOnlyList<Layer> Layers)
{
    /// <summary>The share of reverberation, from 0 to 1.</summary>
    public double Room { get; init; }

    /// <summary>Decibels, 0 or less, relative to the standard level.</summary>
    public double Gain { get; init; }

    /// <summary>The length of the loop, or 0 for a sound that plays once.</summary>
    public double Loop { get; init; }

    public bool IsMusic { get; init; }
}

/// <summary>One instrument's part in a recipe.</summary>
public sealed record Layer(Instrument Instrument, IReadOnlyList<Note> Notes)
{
    public double Volume { get; init; } = 1;

    /// <summary>Seconds over which each note swells in.</summary>
    public double Attack { get; init; }

    /// <summary>Depth in semitones.</summary>
    public double Vibrato { get; init; }

    /// <summary>The frequency above which the layer is muffled, or 0.</summary>
    public double LowPass { get; init; }
}

/// <summary>A note that glides between two pitches, counted in semitones with middle C at 60.</summary>
public readonly record struct Note(double Start, double Length, int From, int To, double Strength);
