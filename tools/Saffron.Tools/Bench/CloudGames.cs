using System.Diagnostics;
using Saffron.Services;
using Saffron.Services.Backend;

namespace Saffron.Tools.Bench;

/// <summary>Games that share one cloud folder in this process, each with its own back-end thread and connection.</summary>
static class CloudGames
{
    /// <summary>Runs frames of every game until the task ends, and answers how long that took in milliseconds.</summary>
    /// <param name="frame">Told how long each frame took.</param>
    public static double Time(HeadlessGame game, Task task, IReadOnlyList<StandIns> services, Action<double>? frame = null)
    {
        var total = Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            long start = Stopwatch.GetTimestamp();
            game.Step();
            foreach (var each in services)
                each.Update();
            frame?.Invoke(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Thread.Sleep(1);
        }
        game.Await(task);
        return total.Elapsed.TotalMilliseconds;
    }

    /// <summary>Opens an account and signs it in; answers its uid.</summary>
    public static async Task<string> SignIn(StandIns services, string email)
    {
        const string Password = "bench-password";
        await services.Backend.Accounts.Register(email, Password).Succeeds();
        return (await services.Backend.Accounts.SignIn(Credential.FromEmail(email, Password))).Uid;
    }
}
