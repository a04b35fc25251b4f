/*
 * Defines the console command "journey", which plays a new player's whole way through the game
 * without a person and reports what went wrong. Run reads the options, hands them to one Journey
 * and lets it play to the level asked for. Whatever stops it, if a HeadlessFailure, becomes a
 * fault instead of ending the command, so the sights and weighings gathered until then are still
 * printed. Run then adds its own checks on memory and damage, and Verbs.Conclude turns the faults
 * and a summary into the result.
 */
using System.CommandLine;

namespace Saffron.Tools.Journeys;

sealed class JourneyVerb : IVerb
{
    /// <summary>
    /// Growth is judged by ratio: with 200 MB at the first weighing, 230 MB at the last is a fault
    /// and 210 MB is not.
    /// </summary>
    const double Megabyte = 1 << 20, MostGrowth = 1.1;

    readonly Option<int> to = new("--to") { Description = "The last level to clear.", HelpName = "LEVEL", Required = true };
    readonly Option<int> seed = new("--seed") { HelpName = "S", DefaultValueFactory = _ => 1 };
    readonly Option<bool> monkey = new("--monkey") { Description = "Adds random clicks, double clicks, Escape, resizes and failing services." };
    readonly Option<string> data = new("--data") { Description = "Keeps the player's records here.", HelpName = "DIR" };
    readonly Option<string> shots = new("--shots") { Description = "Saves pictures of the way here.", HelpName = "DIR" };
    readonly Option<int> kills = new("--kills") { Description = "Kills the game this many times on the way, most often as it pays, and checks that it lost nothing.", HelpName = "N" };
    /// <summary>
    /// Nullable, so that leaving the option out reaches the journey as null and not as the earliest
    /// date.
    /// </summary>
    readonly Option<DateTimeOffset?> now = new("--now") { Description = "Starts the clock at another time, such as 2026-05-13T14:00Z.", HelpName = "TIME" };
    readonly Option<int[]> weigh = new("--weigh")
    {
        Description = "Weighs the process's memory after these levels, at home and after a full collection; resident memory that grows by more than a tenth from the first to the last is a fault.",
        HelpName = "LEVEL",
        AllowMultipleArgumentsPerToken = true,
    };
    readonly Option<string> dumps = new("--dumps") { Description = "Leaves a heap snapshot and memory map here at each weighing.", HelpName = "DIR" };
    readonly Option<bool> damage = new("--damage") { Description = "Before each restart damages one file of the data or cloud folder: random bytes, cut short, a folder, or another program's tables; and the whole saves after a long sitting and cut to nothing." };
    readonly Option<int> day = new("--day") { Description = "Levels won before the player leaves until the next day.", HelpName = "N", DefaultValueFactory = _ => 4 };

    /// <summary>
    /// An option has to stand in this list to be parsed, and Run reads it back through the same
    /// field, so a new option needs a change in both places.
    /// </summary>
    public Command Command =>
        new Command("journey", "Plays as a new player, by the pointer alone, from the splash on.") { to, seed, monkey, data, shots, day, kills, now, weigh, dumps, damage }.Running(Run);

    int Run(ParseResult given)
    {
        // Sorted, whatever order was typed, and empty without the option. Duplicates stay, and
        // count in the number of weighings expected below.
        var levels = (given.GetValue(weigh) ?? []).Order().ToArray();
        var journey = new Journey(given.GetValue(seed), given.GetValue(monkey), given.GetValue(data), given.GetValue(shots), given.GetValue(day), given.GetValue(kills), given.GetValue(now), levels, given.GetValue(dumps), given.GetValue(damage));
        List<string> faults = [];
        try
        {
            journey.Run(given.GetValue(to));
        }
        catch (HeadlessFailure failure)
        {
            // The seed goes into the message so that the failing run can be started again with it.
            faults.Add($"--seed {given.GetValue(seed)}: {failure.Message}");
        }

        foreach (var line in journey.Sights())
            Console.WriteLine(line);
        foreach (var (level, resident, managed) in journey.Weighed)
            Console.WriteLine($"after level {level}: {resident / Megabyte:F0} MB resident, {managed / Megabyte:F1} MB managed");
        // The pattern needs two weighings or more; with one there is nothing to compare. Only the
        // first and last count, so a peak between them passes.
        if (journey.Weighed is [var first, .., var last] && last.Resident > first.Resident * MostGrowth)
            faults.Add($"Resident memory grew from {first.Resident / Megabyte:F0} MB after level {first.Level} to {last.Resident / Megabyte:F0} MB after level {last.Level}.");
        if (given.GetValue(damage))
            Console.WriteLine($"whole saves damaged ({journey.SavesWentBack.Count}), each gone back to the copy and told: {string.Join("; ", journey.SavesWentBack)}; longest sitting {journey.LongestSitting} levels");
        // A shortfall is reported only when nothing else failed, since a journey that broke off
        // early would fall short anyway.
        if (given.GetValue(damage) && journey.SavesWentBack.Count < 2 && faults is [])
            faults.Add($"The whole saves were damaged {journey.SavesWentBack.Count} times of the 2 planned: the journey is too short for a long sitting and a file cut to nothing.");
        // Held back by any earlier fault too, including the two added just above.
        if (journey.Weighed.Count < levels.Length && faults is [])
            faults.Add($"Memory was weighed after {journey.Weighed.Count} of the {levels.Length} levels asked for.");

        return Verbs.Conclude(faults, $"{journey.Moves} moves, {journey.Tried} controls tried on tours, {journey.Restarts} restarts ({journey.Kills} kills, {journey.Damaged} files damaged{(journey.SavesDamaged ? " with the saves among them" : "")}{(journey.RecordsSpoilt > 0 ? $" and the player's record spoilt in {journey.RecordsSpoilt}" : "")}, {journey.KillsAsItPaid} of them as it paid, {journey.KillsInAWin} in a win), {journey.Purchases} purchases ({journey.KillsOwingAPurchase} owed after a kill), {journey.ClaimsChecked} claims checked, {journey.Trespasses} forbidden writes refused, in {journey.Reached.City} with the truck at stage {journey.Reached.TruckStage}, {journey.Reached.Coins} coins and {journey.Reached.Tutorials} of 2 city tutorials passed");
    }
}
