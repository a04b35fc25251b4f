using System.Diagnostics;
using System.Text.Json;

namespace Saffron.Tools.Playtest;

/// <summary>Deals numbered games to copies of this program, since a process holds one game at a time.</summary>
sealed class WorkerPool(string[] arguments)
{
    const int ProgressEvery = 100;

    /// <summary>Real time for one game, after which its worker is taken to be caught in a loop.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    int dealt, finished;

    /// <param name="lost">The result of a game that took its worker with it, given the reason.</param>
    public PlayResult[] Play(int games, int jobs, Func<int, string, PlayResult> lost)
    {
        var results = new PlayResult[games];
        var threads = Enumerable.Range(0, Math.Min(jobs, games)).Select(_ => new Thread(() => Deal(results, lost))).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return results;
    }

    void Deal(PlayResult[] results, Func<int, string, PlayResult> lost)
    {
        Process? worker = null;
        for (int game; (game = Interlocked.Increment(ref dealt) - 1) < results.Length;)
        {
            worker ??= Start();
            worker.StandardInput.WriteLine(game);
            var answer = worker.StandardOutput.ReadLineAsync();
            if (answer.Wait(Patience) && answer.Result is { } line)
            {
                results[game] = JsonSerializer.Deserialize<PlayResult>(line)!;
            }
            else
            {
                results[game] = lost(game, answer.IsCompleted ? "the worker crashed" : "a frame never ended");
                worker.Kill();
                worker.Dispose();
                worker = null;
            }
            if (Interlocked.Increment(ref finished) is var count && count % ProgressEvery == 0)
                Console.Error.WriteLine($"{count} of {results.Length} played");
        }
        worker?.StandardInput.Close();
        worker?.WaitForExit();
        worker?.Dispose();
    }

    Process Start() => Process.Start(new ProcessStartInfo("dotnet", [typeof(WorkerPool).Assembly.Location, .. arguments])
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
    })!;
}
