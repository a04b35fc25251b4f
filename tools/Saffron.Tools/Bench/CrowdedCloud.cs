/*
 * Times the back-end on a large table of users, with two connections in one process sharing a
 * cloud folder. Run fills the table through the server's root, signs both in, then times
 * leaderboard reads by one and how long it takes to hear the other's write. The local Time updates
 * both while a task runs and keeps the longest frame in a shared variable, so that variable must
 * be reset before the part it is to describe.
 */
using Saffron.Services;
using Saffron.Services.Backend;
using Saffron.Services.Backend.Data;

namespace Saffron.Tools.Bench;

/// <summary>The desktop's back-end with 100,000 users: the world leaderboard, and news from another game on the same file.</summary>
sealed class CrowdedCloud : IBenchJob
{
    const int Users = 100_000, Leaders = 1000, Levels = 3000, Rounds = 15;
    const double LeaderboardLimit = 100, NewsLimit = 200;

    public string Name => "back-end";

    public IEnumerable<Timing> Run(HeadlessGame game, bool openGl)
    {
        using var here = new StandIns(game.DataFolder, LaunchOptions.Current.CloudFolder, headless: false);
        using var there = new StandIns(game.DataFolder, LaunchOptions.Current.CloudFolder, headless: false);
        var users = here.Backend.Root.Child("users");
        string? thereUid = null;
        var leaders = users.OrderByChild("level").LimitToLast(Leaders);
        double longestFrame = 0;

        StandIns[] both = [here, there];
        double Time(Task task) => CloudGames.Time(game, task, both, frame => longestFrame = Math.Max(longestFrame, frame));

        async Task ReadLeaders()
        {
            // Rows come in ascending order of level, so the last must hold the highest, 3000; a
            // missing or short result fails as well.
            if (await leaders.Get() is not { Children: { Count: Leaders } rows } || rows[^1].Child("level").As<int>() != Levels)
                throw new InvalidOperationException("The leaderboard is wrong.");
        }

        async Task HearOtherGame(int round)
        {
            // A message claimed, as a game writes one into its player's own record.
            var heard = new TaskCompletionSource();
            // A name for each round, news0 to news14, keeps messages left by earlier rounds from
            // ending this one.
            string message = $"news{round}";
            using var listener = users.Child($"{thereUid}/pendingMessages").Listen(DataEvent.ChildAdded, added =>
            {
                if (added.Key == message)
                    heard.TrySetResult();
            });
            // This read is answered before the other game writes, and its time counts in the
            // round's.
            await users.Child("nobody").Get();
            await there.Backend.Root.Child($"users/{thereUid}/pendingMessages/{message}").Set(false);
            await heard.Task;
        }

        Time(here.Backend.Connect());
        Time(here.Backend.ServerRoot.Child("users").Set(Enumerable.Range(0, Users).ToDictionary(number => $"user{number:x24}", UserRecord)));
        // Both read and write as signed-in players do, through the rules.
        Time(CloudGames.SignIn(here, "here@players.example"));
        var thereSignIn = CloudGames.SignIn(there, "there@players.example");
        Time(thereSignIn);
        thereUid = thereSignIn.Result;

        // Drops the frames of seeding and signing in, so the longest frame reported is from the
        // leaderboard reads alone.
        longestFrame = 0;
        yield return new($"last {Leaders} of {Users} users by level, worst of {Rounds}", Worst(_ => Time(ReadLeaders())), LeaderboardLimit);
        yield return new("longest frame meanwhile", longestFrame);
        yield return new($"hearing another game's write, worst of {Rounds}", Worst(round => Time(HearOtherGame(round))), NewsLimit);
    }

    static double Worst(Func<int, double> time) => Enumerable.Range(0, Rounds).Max(time);

    /// <summary>
    /// Since 7919 and 3000 share no factor, the levels spread evenly over 1 to 3000, with 33 or 34
    /// users on each: user 0 gets level 1, user 1 gets 1920. The largest product, 99,999 * 7919, is
    /// about 792 million and fits an int.
    /// </summary>
    static object UserRecord(int number) => new
    {
        id = $"user{number:x24}",
        name = $"Cook {number}",
        email = $"cook{number}@players.example",
        avatar = "",
        location = "US",
        level = number * 7919 % Levels + 1,
        trophy = number % 50,
    };
}
