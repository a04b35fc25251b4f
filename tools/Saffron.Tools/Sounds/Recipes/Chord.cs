using System.Text.RegularExpressions;

namespace Saffron.Tools.Sounds.Recipes;

/// <summary>A chord symbol such as C, Am, G7 or Bbmaj7, which accompanying figures take their notes from.</summary>
public sealed partial record Chord(int Root, int[] Intervals)
{
    static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m6"] = [0, 3, 7, 9],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    public static Chord Parse(string symbol)
    {
        var match = Symbol().Match(symbol);
        return match.Success && Kinds.TryGetValue(match.Groups[2].Value, out var intervals)
            ? new Chord(Pitch.AboveC(match.Groups[1].Value), intervals)
            : throw new FormatException($"'{symbol}' is not a chord: a letter, then one of{string.Join(' ', Kinds.Keys)}");
    }

    /// <summary>Every note, folded into one octave so that a change of chord moves each as little as possible.</summary>
    public IEnumerable<int> Voicing(int octave) =>
        Intervals.Select(interval => Pitch.OfC(octave) + (Root + interval) % Pitch.Octave).Order();

    public int Degree(int degree, int octave) => Pitch.OfC(octave) + Root + degree switch
    {
        1 or 3 or 5 => Intervals[degree / 2],
        8 or 10 or 12 => Pitch.Octave + Intervals[(degree - 7) / 2],
        _ => throw new FormatException($"{degree} is not a chord's degree: 1, 3, 5, 8, 10 or 12"),
    };

    [GeneratedRegex("^([A-G][#b]?)(.*)$")]
    private static partial Regex Symbol();
}
