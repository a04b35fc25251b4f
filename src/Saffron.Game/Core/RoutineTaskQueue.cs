namespace Saffron.Game.Core;

/// <summary>Runs routines and actions on a component strictly one after another, starting at most one a frame.</summary>
public sealed class RoutineTaskQueue : IDisposable
{
    readonly Queue<IEnumerator> _tasks = new();
    readonly Component _runner;
    Routine? _routine;
    bool _isRunning = true;

    /// <param name="runner">The queue ends by itself once this is destroyed.</param>
    public RoutineTaskQueue(Component runner)
    {
        _runner = runner;
        Yielder.Updated += Step;
    }

    public void EnqueueRoutineTask(IEnumerator routine) => _tasks.Enqueue(routine);

    public void EnqueueRoutineTask(Action? action) => _tasks.Enqueue(Yielder.ExecuteAction(action));

    public void Play() => _isRunning = true;

    /// <summary>Ends the running task and drops the waiting ones. Those enqueued later wait for <see cref="Play"/>.</summary>
    public void Stop()
    {
        _isRunning = false;
        _routine?.Stop();
        _tasks.Clear();
    }

    /// <summary>Starts no further task; the running one goes on.</summary>
    public void Dispose() => Yielder.Updated -= Step;

    void Step()
    {
        if (!_runner.Exists())
            Dispose();
        else if (_isRunning && _routine is not { IsDone: false } && _tasks.TryDequeue(out var task))
            _routine = Yielder.ToRoutine(_runner, task);
    }
}
