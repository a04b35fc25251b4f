using Saffron.Services.Backend;

namespace Saffron.Services.Tests.Backend;

/// <summary>
/// A modified game with a real account does what it may to its own record and to queries, and an honest game on the same
/// cloud folder, with its own back-end thread as on the desktop, reads what every player reads and plays on.
/// </summary>
public sealed class CheatingGameTests : ServiceTest
{
    const int Deepest = 50_000, Widest = 16_000, OddQueries = 3000, Honest = 12;

    [Fact]
    public void An_honest_game_reads_the_ranking_and_its_team_after_the_cheaters_deepest_widest_and_most_numerous_writes()
    {
        using var honestGame = new StandIns(Game.DataFolder, LaunchOptions.Current.CloudFolder, headless: false);
        string cheater = Game.Await(SignIn(Outside.Services, "cheater@players.example"));
        string honest = Until(honestGame, SignIn(honestGame, "honest@players.example"));
        Game.Await(Outside.Services.Backend.ServerRoot.Update(new Dictionary<string, object?>
        {
            [$"users/{honest}"] = new { id = honest, name = "Honest", level = Honest, teams = new Dictionary<string, bool> { ["crew"] = true } },
            [$"users/{cheater}"] = new { id = cheater, name = "Cheater", level = 1 },
            ["teams/crew"] = new { id = "crew", score = 5, members = new Dictionary<string, object> { [honest] = new { id = honest, role = 0 } } },
        }));

        var own = Outside.Backend.Root.Child($"users/{cheater}");
        var deepest = own.Child(string.Join('/', Enumerable.Repeat("d", Deepest))).Set(1);
        var deepestAllowed = own.Child(string.Join('/', Enumerable.Repeat("d", 30))).Set(1);
        var widest = own.Update(Enumerable.Range(0, Widest).ToDictionary(number => $"x{number}", number => (object?)number));
        var users = Outside.Backend.Root.Child("users");
        var odd = Task.WhenAll(Enumerable.Range(0, OddQueries).Select(number => users.OrderByChild($"x{number}").LimitToFirst(1).Get()));
        Game.Await(Task.WhenAll(deepestAllowed.Succeeds(), widest.Succeeds(), odd));
        Assert.Equal("A path may be at most 32 keys deep.", Assert.Throws<ServiceException>(() => Game.Await(deepest)).Message);

        var ranking = honestGame.Backend.Root.Child("users").OrderByChild("level").LimitToLast(100);
        var read = Until(honestGame, ranking.Get());
        Assert.Equal([cheater, honest], read.Children.Select(row => row.Key));
        Assert.Equal(Honest, read.Child($"{honest}/level").As<int>());
        var crew = honestGame.Backend.Root.Child("teams/crew");
        Assert.True(Until(honestGame, crew.Get()).Child($"members/{honest}").Exists);

        // And plays on: a level won shows on the ranking.
        Assert.True(Until(honestGame, honestGame.Backend.Root.Child($"users/{honest}/level").Set(Honest + 1).Succeeds()));
        Assert.Equal(Honest + 1, Until(honestGame, ranking.Get()).Child($"{honest}/level").As<int>());
    }

    static async Task<string> SignIn(StandIns game, string email)
    {
        const string Password = "kitchen-password";
        await game.Backend.Accounts.Register(email, Password).Succeeds();
        return (await game.Backend.Accounts.SignIn(Credential.FromEmail(email, Password))).Uid;
    }

    // Runs frames in real time for the game with its own thread.
    T Until<T>(StandIns game, Task<T> task)
    {
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Game.Step();
            game.Update();
            return task.IsCompleted;
        }, TimeSpan.FromMinutes(1)));
        return Game.Await(task);
    }
}
