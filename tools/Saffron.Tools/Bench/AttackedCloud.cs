using System.Diagnostics;
using Saffron.Services;

namespace Saffron.Tools.Bench;

/// <summary>
/// A cheating game and an honest one on a small cloud folder of their own: what the cheater's queries by made-up children
/// and one very wide update cost the honest game's writes.
/// </summary>
sealed class AttackedCloud : IBenchJob
{
    const int Users = 100, OddQueries = 3000, WideChildren = 16_000, Rounds = 15;
    const int HonestLevels = 100;
    const double WaitLimit = 50;

    public string Name => "back-end under attack";

    public int Order => 1;

    public IEnumerable<Timing> Run(HeadlessGame game, bool openGl)
    {
        string cloud = Path.Combine(game.DataFolder, "attacked-cloud");
        using var cheater = new StandIns(game.DataFolder, cloud, headless: false);
        using var honest = new StandIns(game.DataFolder, cloud, headless: false);
        StandIns[] both = [cheater, honest];
        double Time(Task task) => CloudGames.Time(game, task, both);

        Time(cheater.Backend.Connect());
        Time(honest.Backend.Connect());
        Time(cheater.Backend.ServerRoot.Child("users").Set(Enumerable.Range(0, Users).ToDictionary(
            number => $"user{number:x24}", number => new { id = $"user{number:x24}", name = $"Cook {number}", level = number + 1 })));
        var (cheaterSignIn, honestSignIn) = (CloudGames.SignIn(cheater, "cheater@players.example"), CloudGames.SignIn(honest, "honest@players.example"));
        Time(Task.WhenAll(cheaterSignIn, honestSignIn));
        var level = honest.Backend.Root.Child($"users/{honestSignIn.Result}/level");
        // A level only grows, and stays inside the campaign: once the last of these is reached, it is written again.
        int won = 0;
        // Thirty-one writes come before the wide update, one to warm up and two sets of 15, so the
        // level stands at 31 then and stops rising at 100.
        double HonestWrite(int _) => Time(level.Set(won = Math.Min(won + 1, HonestLevels)));

        // This write goes untimed, so that the first one's extra cost stays out of the baseline.
        HonestWrite(0);
        double before = Worst(HonestWrite);
        yield return new($"an honest level write, worst of {Rounds}", before);
        var users = cheater.Backend.Root.Child("users");
        yield return new($"{OddQueries} queries by made-up children",
            Time(Task.WhenAll(Enumerable.Range(0, OddQueries).Select(number => users.OrderByChild($"x{number}").LimitToFirst(1).Get()))));
        // The limit follows the machine's own baseline: if the worst write took 3 ms before, it
        // may take 6 ms now.
        yield return new($"an honest level write after them, worst of {Rounds}", Worst(HonestWrite), 2 * before);

        var updating = Stopwatch.StartNew();
        var wide = cheater.Backend.Root.Child($"userPrivate/{cheaterSignIn.Result}/fbFriends")
            .Update(Enumerable.Range(0, WideChildren).ToDictionary(number => $"f{number}", number => (object?)$"friend{number}"));
        var (longestWait, writes) = (0.0, 0);
        while (!wide.IsCompleted)
            longestWait = Math.Max(longestWait, HonestWrite(writes++));
        Time(wide);
        yield return new($"an update of {WideChildren} children", updating.Elapsed.TotalMilliseconds);
        yield return new($"another game's write meanwhile, worst of {writes}", longestWait, WaitLimit);
    }

    static double Worst(Func<int, double> time) => Enumerable.Range(0, Rounds).Max(time);
}
