using System.Text.RegularExpressions;

namespace Saffron.Tools.Sounds.Recipes;

/// <summary>Note names such as C4, F#5 and Bb3, as semitones with middle C at 60.</summary>
public static partial class Pitch
{
    public const int Octave = 12;
    const string Letters = "C D EF G A B";

    public static int Parse(string name)
    {
        var match = NoteName().Match(name);
        return match.Success
            ? OfC(name[^1] - '0') + AboveC(name[..^1])
            : throw new FormatException($"'{name}' is not a note such as C5, F#4 or Bb3");
    }

    public static int OfC(int octave) => (octave + 1) * Octave;

    /// <summary>Semitones from C up to a letter with its sharp or flat.</summary>
    public static int AboveC(string letter) => Letters.IndexOf(letter[0]) + letter[^1] switch { '#' => 1, 'b' => -1, _ => 0 };

    public static double Hertz(double pitch) => 440 * Math.Pow(2, (pitch - 69) / Octave);

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
