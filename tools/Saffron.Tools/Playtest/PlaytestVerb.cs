/*
 * Runs the playtest command, both as the parent that deals out games and as the worker that plays
 * them. Run turns the options into a list of Trial games. The parent passes the number of games to
 * a WorkerPool, whose processes get the same command line plus the worker flag, build the list
 * again and answer in Serve. Only an index goes to a worker, so the list must come out in the same
 * order in every process.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Saffron.Tools.Playtest;

sealed class PlaytestVerb : IVerb
{
    readonly Option<string[]> levels = new("--levels")
    {
        Description = "Level numbers, ranges such as 1-20, sketch files, or \"boards\" for the built-in boards with bombs. All by default.",
        HelpName = "A-B",
        AllowMultipleArgumentsPerToken = true,
    };

    readonly Option<int> plays = new("--plays") { Description = "Plays of each level.", HelpName = "N", DefaultValueFactory = _ => 20 };
    readonly Option<int> seed = new("--seed") { Description = "The seed of a level's first play; the next count on.", HelpName = "S", DefaultValueFactory = _ => 1 };
    readonly Option<int> jobs = new("--jobs") { Description = "Worker processes.", HelpName = "N", DefaultValueFactory = _ => Environment.ProcessorCount };
    readonly Option<string> plot = new("--plot")
    {
        Description = "Also draws the campaign's wins by level, over each level's target band, into this PNG file.",
        HelpName = "FILE",
    };

    readonly Option<int> generated = new("--generated")
    {
        Description = "Plays this many boards made at random from the element catalogue instead of levels, each from the next seed.",
        HelpName = "N",
    };

    readonly Option<bool> worker = new("--worker") { Hidden = true };

    public Command Command =>
        new Command("playtest", "Plays levels with a goal-seeking bot, and reports wins, moves, stalls and errors.") { levels, plays, seed, jobs, plot, generated, worker }
            .Running(Run);

    int Run(ParseResult given)
    {
        List<string> faults = [];
        var (boards, first) = (given.GetValue(generated), given.GetValue(seed));
        var chosen = boards > 0 ? [] : PlaytestLevel.Choose(given.GetValue(levels) ?? [], faults);
        if (given.GetValue(plays) < 1 || given.GetValue(jobs) < 1 || boards < 0)
            faults.Add("--plays and --jobs must be 1 or more, and --generated 0 or more.");
        // Bad options and unknown levels end the run here, before a worker is started.
        if (faults.Count > 0)
            return Verbs.Conclude(faults, "0 plays");

        // The seed is the outer loop: levels A and B with seed 5 and 2 plays give A5, B5, A6, B6.
        // The plays are only wrapped in delegates here; Serve calls them, while the parent uses
        // just the count, names and seeds.
        List<Trial> games = boards > 0
            ? [.. Enumerable.Range(first, boards).Select(seed => new Trial(RandomBoard.Generated, seed, () => RandomBoard.Play(seed)))]
            : [.. Enumerable.Range(first, given.GetValue(plays)).SelectMany(_ => chosen, (seed, level) => new Trial(level.Name, seed, () => level.Play(seed)))];
        if (given.GetValue(worker))
            return Serve(games);

        var clock = Stopwatch.StartNew();
        // The first argument is skipped because it names the program itself. The callback turns a
        // game that the pool gives up on into a failed result under its own level and seed.
        var results = new WorkerPool([.. Environment.GetCommandLineArgs()[1..], worker.Name])
            .Play(games.Count, given.GetValue(jobs), (index, why) => PlayResult.Failure(games[index].Level, games[index].Seed, why));
        if (boards > 0)
            return GeneratedReport.Print(results, clock.Elapsed);
        if (given.GetValue(plot) is { } file)
            WinRatePlot.Write(file, results, chosen, first);
        return PlaytestReport.Print(results, clock.Elapsed);
    }

    /// <summary>A worker answers each number of a game that it reads with a line of JSON.</summary>
    static int Serve(List<Trial> games)
    {
        // The real output is kept for the answers before the console is silenced, so that text
        // printed during a play cannot mix with the JSON lines.
        var answers = Console.Out;
        Console.SetOut(TextWriter.Null);
        // The end of the input, or a line that is not a number, ends the worker.
        while (int.TryParse(Console.ReadLine(), out var index))
            answers.WriteLine(JsonSerializer.Serialize(games[index].Play()));
        return 0;
    }

    /// <summary>One play to deal to a worker.</summary>
    sealed record Trial(string Level, int Seed, Func<PlayResult> Play);
}
