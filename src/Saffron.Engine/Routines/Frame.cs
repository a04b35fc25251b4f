using System.Collections.Concurrent;

namespace Saffron.Engine.Routines;

/// <summary>
/// What async tasks await. They resume on the frame loop in the order in which they began to wait, and outlive their object:
/// pass <see cref="Component.Lifetime"/> to end one with its component.
/// </summary>
public static class Frame
{
    private static readonly List<Pending> pending = [];
    private static FrameContext? context;

    /// <summary>Current during every step. A host also makes it current around game code that it calls between steps.</summary>
    public static SynchronizationContext Context => context ??= new();

    public static Task Next(CancellationToken cancel = default) => Begin(static () => true, cancel);

    public static Task Skip(int frames, CancellationToken cancel = default)
    {
        var due = Time.FrameCount + frames;
        return Until(() => Time.FrameCount >= due, cancel);
    }

    /// <summary>Scaled seconds, and at least one frame.</summary>
    public static Task Delay(float seconds, CancellationToken cancel = default) => Delay(seconds, false, cancel);

    public static Task RealDelay(float seconds, CancellationToken cancel = default) => Delay(seconds, true, cancel);

    /// <summary>Tested once a frame; costs no frame when it holds already.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancel = default) =>
        cancel.IsCancellationRequested ? Task.FromCanceled(cancel) : condition() ? Task.CompletedTask : Begin(condition, cancel);

    public static Task While(Func<bool> condition, CancellationToken cancel = default) => Until(() => !condition(), cancel);

    /// <summary>Runs an action at the start of the next frame. Other threads use <see cref="Context"/>, taken beforehand.</summary>
    public static void Post(Action action) => Context.Post(static state => ((Action)state!)(), action);

    internal static void RunPosted() => context?.RunPosted();

    internal static void RunWaits()
    {
        for (int i = 0, count = pending.Count; i < count; i++)
            pending[i].Poll();
        pending.RemoveAll(static wait => wait.Task.IsCompleted);
    }

    private static Task Delay(float seconds, bool realTime, CancellationToken cancel)
    {
        var deadline = TimeWait.Deadline(seconds, realTime);
        return Begin(() => TimeWait.Clock(realTime) >= deadline, cancel);
    }

    private static Task Begin(Func<bool> condition, CancellationToken cancel)
    {
        pending.Add(new(condition, cancel));
        return pending[^1].Task;
    }

    private sealed class Pending(Func<bool> condition, CancellationToken cancel) : TaskCompletionSource
    {
        private readonly int beganOnFrame = Time.FrameCount;

        public void Poll()
        {
            try
            {
                if (cancel.IsCancellationRequested)
                    SetCanceled(cancel);
                else if (beganOnFrame != Time.FrameCount && condition())
                    SetResult();
            }
            catch (Exception exception)
            {
                TrySetException(exception);
            }
        }
    }

    private sealed class FrameContext : SynchronizationContext
    {
        private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

        public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

        public override SynchronizationContext CreateCopy() => this;

        public void RunPosted()
        {
            for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            {
                try
                {
                    work.Callback(work.State);
                }
                catch (OperationCanceledException)
                {
                    // Cancelling is how a task is asked to end.
                }
                catch (Exception exception)
                {
                    Log.Error("A task failed.", exception);
                }
            }
        }
    }
}
