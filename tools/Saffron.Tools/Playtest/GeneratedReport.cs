/*
 * Prints how plays on randomly made boards went, counted by element, rule, gravity, shape and
 * number of elements. Print pairs each play with a key and passes the pairs to Lines, which groups
 * them and writes one row per key. It then tells how many element pairs met on a board, and hands
 * the faults and a closing summary to Verbs.Conclude, whose result it returns.
 */
namespace Saffron.Tools.Playtest;

/// <summary>How the boards made at random went, by what they were made of, and each play that went wrong with its sketch.</summary>
static class GeneratedReport
{
    public static int Print(IReadOnlyList<PlayResult> results, TimeSpan took)
    {
        // A play that failed before its board was made has no Made, so it is missing from the
        // tables but still counts in the faults and the closing totals.
        var made = results.Where(play => play.Made is not null).ToList();
        Console.WriteLine($"{"element",-26} boards  wins  stalls  errors");
        // A board of three elements adds to three rows, so this column sums to more than the
        // boards played.
        Lines(made.SelectMany(play => play.Made!.Elements, (play, element) => (element, play)), 26);
        foreach (var (aspect, of) in new (string, Func<BoardMake, string>)[]
                 {
                     ("rule", board => board.Rule), ("gravity", board => board.Gravity), ("shape", board => board.Shape),
                     ("elements at once", board => $"{board.Elements.Length}"),
                 })
        {
            Console.WriteLine();
            Console.WriteLine($"{aspect,-26} boards  wins  stalls  errors");
            Lines(made.Select(play => (of(play.Made!), play)), 26);
        }

        var elements = made.SelectMany(play => play.Made!.Elements).Distinct().Count();
        var pairs = made.SelectMany(play => Pairs(play.Made!.Elements)).Distinct().Count();
        Console.WriteLine();
        // Sorting the names makes A+B and B+A one set. The possible pairs are those of the
        // elements seen here: 5 elements give 5 * 4 / 2 = 10.
        Console.WriteLine($"{elements} elements, {made.Select(play => string.Join('+', play.Made!.Elements.Order())).Distinct().Count()} sets of them, "
            + $"{pairs} of the {elements * (elements - 1) / 2} pairs met on a board");

        var faults = results.Where(play => play.Fault is not null).Select(play => $"--generated 1 --seed {play.Seed}: {play.End} after "
            + $"{play.MovesUsed} moves: {play.Fault}{(play.Made is { } board ? $"\n  {board.Sketch.Replace("\n", "\n  ")}" : "")}").ToList();
        var played = TimeSpan.FromSeconds(results.Sum(play => (double)play.Frames) / Time.StepsPerSecond);
        return Verbs.Conclude(faults, $"{results.Count} boards, {results.Count(play => play.End == PlayEnd.Won)} won, "
            + $"{results.Count(play => play.End == PlayEnd.Stalled)} stalls, {results.Count(play => play.End == PlayEnd.Failed)} errors, "
            + $"{played.TotalMinutes:F0} minutes of play in {took.TotalSeconds:F1} s");
    }

    static void Lines(IEnumerable<(string Key, PlayResult Play)> plays, int width)
    {
        foreach (var group in plays.GroupBy(entry => entry.Key, entry => entry.Play).OrderBy(group => group.Key, StringComparer.Ordinal))
        {
            // Lost plays have no column, so wins, stalls and errors may add up to less than the
            // boards.
            Console.WriteLine($"{group.Key.PadRight(width)}{group.Count(),7}{Count(PlayEnd.Won),6}{Count(PlayEnd.Stalled),8}{Count(PlayEnd.Failed),8}");

            int Count(PlayEnd end) => group.Count(play => play.End == end);
        }
    }

    /// <summary>
    /// The strict comparison keeps one order of each pair and drops an element paired with itself:
    /// A, B, C give A+B, A+C and B+C.
    /// </summary>
    static IEnumerable<string> Pairs(string[] elements) =>
        from first in elements from second in elements where string.CompareOrdinal(first, second) < 0 select $"{first}+{second}";
}
