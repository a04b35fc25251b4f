using System.CommandLine;

namespace Saffron.Tools.Journeys;

sealed class JourneyVerb : IVerb
{
    readonly Option<int> to = new("--to") { Description = "The last level to clear.", HelpName = "LEVEL", Required = true };
    readonly Option<int> seed = new("--seed") { HelpName = "S", DefaultValueFactory = _ => 1 };
    readonly Option<bool> monkey = new("--monkey") { Description = "Adds random clicks, double clicks, Escape, resizes and failing services." };
    readonly Option<string> data = new("--data") { Description = "Keeps the player's records here.", HelpName = "DIR" };
    readonly Option<string> shots = new("--shots") { Description = "Saves pictures of the way here.", HelpName = "DIR" };
    readonly Option<int> kills = new("--kills") { Description = "Kills the game this many times on the way, most often as it pays, and checks that it lost nothing.", HelpName = "N" };
    readonly Option<DateTimeOffset?> now = new("--now") { Description = "Starts the clock at another time, such as 2026-05-13T14:00Z.", HelpName = "TIME" };
    readonly Option<int> day = new("--day") { Description = "Levels won before the player leaves until the next day.", HelpName = "N", DefaultValueFactory = _ => 4 };

    public Command Command =>
        new Command("journey", "Plays as a new player, by the pointer alone, from the splash on.") { to, seed, monkey, data, shots, day, kills, now }.Running(Run);

    int Run(ParseResult given)
    {
        var journey = new Journey(given.GetValue(seed), given.GetValue(monkey), given.GetValue(data), given.GetValue(shots), given.GetValue(day), given.GetValue(kills), given.GetValue(now));
        List<string> faults = [];
        try
        {
            journey.Run(given.GetValue(to));
        }
        catch (HeadlessFailure failure)
        {
            faults.Add($"--seed {given.GetValue(seed)}: {failure.Message}");
        }

        foreach (var line in journey.Sights())
            Console.WriteLine(line);
        return Verbs.Conclude(faults, $"{journey.Moves} moves, {journey.Tried} controls tried on tours, {journey.Restarts} restarts ({journey.Kills} kills, {journey.KillsAsItPaid} of them as it paid), {journey.Purchases} purchases ({journey.KillsOwingAPurchase} owed after a kill), in {journey.Reached.City} with the truck at stage {journey.Reached.TruckStage}, {journey.Reached.Coins} coins and {journey.Reached.Tutorials} of 2 city tutorials passed");
    }
}
