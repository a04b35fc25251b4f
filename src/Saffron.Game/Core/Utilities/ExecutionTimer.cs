using System.Diagnostics;

namespace Saffron.Game.Core.Utilities;

/// <summary>Times a piece of work and its steps in real time, and logs them in one entry when disposed.</summary>
public sealed class ExecutionTimer(string title) : IDisposable
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    readonly List<(string? Name, long Milliseconds)> checkpoints = [];

    public void Flash(string? name = null) => checkpoints.Add((name, watch.ElapsedMilliseconds));

    public void Dispose()
    {
        var total = $"{watch.ElapsedMilliseconds} ms.";
        Log.Info(checkpoints.Count == 0 ? $"{title}: {total}" : $"{title}:\nTotal: {total}{string.Concat(checkpoints.Select(Step))}");
    }

    string Step((string? Name, long Milliseconds) checkpoint, int index)
    {
        var name = checkpoint.Name.IsNullOrEmpty() ? $"Checkpoint{index}" : checkpoint.Name;
        return $"\n{name}: {checkpoint.Milliseconds - (index == 0 ? 0 : checkpoints[index - 1].Milliseconds)} ms.";
    }
}
