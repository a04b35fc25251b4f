/*
 * Sums up plays level by level in a console table, with win rates and percentiles of moves and
 * score. Print groups the results by level name, then passes a command line for each faulty play,
 * and the totals, to Verbs.Conclude and returns its result.
 */
namespace Saffron.Tools.Playtest;

/// <summary>A line for each level, and one for each play that went wrong.</summary>
static class PlaytestReport
{
    public static int Print(IReadOnlyList<PlayResult> results, TimeSpan took)
    {
        Console.WriteLine($"{"level",-22} plays  wins  win %  stalls  errors   moves of a win: median  90 %   score of a win: 10 %  median    90 %");
        foreach (var plays in results.GroupBy(result => result.Level))
        {
            var wins = plays.Where(play => play.End == PlayEnd.Won).ToList();
            // Integer division rounds the win rate down: 2 wins of 3 plays show 66. A group has at
            // least one play, so it cannot divide by zero.
            Console.WriteLine($"{plays.Key,-22}{plays.Count(),6}{wins.Count,6}{100 * wins.Count / plays.Count(),7}"
                + $"{plays.Count(play => play.End == PlayEnd.Stalled),8}{plays.Count(play => play.End == PlayEnd.Failed),8}"
                + $"{Moves(50),25}{Moves(90),6}{Score(10),23}{Score(50),8}{Score(90),8}");

            string Moves(int percent) => Figure(win => win.MovesUsed, percent);
            string Score(int percent) => Figure(win => win.Score, percent);
            // The percentiles are taken over won plays only; a level without a win shows "-".
            string Figure(Func<PlayResult, double> of, int percent) => wins.Count == 0 ? "-" : $"{wins.Select(of).Percentile(percent)}";
        }
        var faults = results.Where(play => play.Fault is not null)
            .Select(play => $"--levels {play.Level} --plays 1 --seed {play.Seed}: {play.End} after {play.MovesUsed} moves: {play.Fault}").ToList();
        var played = TimeSpan.FromSeconds(results.Sum(play => (double)play.Frames) / Time.StepsPerSecond);
        return Verbs.Conclude(faults, $"{results.Count} plays, {results.Count(play => play.End == PlayEnd.Won)} won, "
            + $"{played.TotalMinutes:F0} minutes of play in {took.TotalSeconds:F1} s");
    }
}
