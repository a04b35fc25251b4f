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

    readonly Option<bool> worker = new("--worker") { Hidden = true };

    public Command Command =>
        new Command("playtest", "Plays levels with a goal-seeking bot, and reports wins, moves, stalls and errors.") { levels, plays, seed, jobs, plot, worker }
            .Running(Run);

    int Run(ParseResult given)
    {
        List<string> faults = [];
        var chosen = PlaytestLevel.Choose(given.GetValue(levels) ?? [], faults);
        if (given.GetValue(plays) < 1 || given.GetValue(jobs) < 1)
            faults.Add("--plays and --jobs must be 1 or more.");
        if (faults.Count > 0)
            return Verbs.Conclude(faults, "0 plays");

        var games = Enumerable.Range(given.GetValue(seed), given.GetValue(plays)).SelectMany(_ => chosen, (seed, level) => (level, seed)).ToList();
        if (given.GetValue(worker))
            return Serve(games);

        var clock = Stopwatch.StartNew();
        var results = new WorkerPool([.. Environment.GetCommandLineArgs()[1..], worker.Name])
            .Play(games.Count, given.GetValue(jobs), (index, why) => PlayResult.Failure(games[index].level.Name, games[index].seed, why));
        if (given.GetValue(plot) is { } file)
            WinRatePlot.Write(file, results, chosen, given.GetValue(seed));
        return PlaytestReport.Print(results, clock.Elapsed);
    }

    /// <summary>A worker answers each number of a game that it reads with a line of JSON.</summary>
    static int Serve(List<(PlaytestLevel Level, int Seed)> games)
    {
        var answers = Console.Out;
        Console.SetOut(TextWriter.Null);
        while (int.TryParse(Console.ReadLine(), out var index))
            answers.WriteLine(JsonSerializer.Serialize(games[index].Level.Play(games[index].Seed)));
        return 0;
    }
}
