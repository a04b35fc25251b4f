/*
 * Drives an iterator, and those nested in it, from one wait to the next. Begin takes the first
 * step and hands an unfinished routine to RoutineScheduler; from then on Poll decides whether the
 * wait is over, and Resume runs the body until BeginWaiting reports something to wait for. Nested
 * iterators are kept on a stack of callers. When a step ends the routine, Resume disposes what is
 * left and wakes the routines waiting on it.
 */
namespace Saffron.Engine.Routines;

/// <summary>
/// An iterator that runs across frames. Its first step runs inside the call that starts it; entering and leaving a nested
/// iterator cost no frame. However it ends, its iterators are disposed, so their <c>finally</c> blocks run.
/// </summary>
[NotCopied]
public sealed class Routine : IWaitable
{
    private const int MaxStepsInOneFrame = 100_000;

    private IEnumerator? current;
    private Stack<IEnumerator>? callers;
    private List<Routine>? waiters;
    /// <summary>
    /// The value last yielded, which Poll and IsDue test; null while the body runs, and after a
    /// plain null yield.
    /// </summary>
    private object? awaited;
    private double deadline;
    /// <summary>
    /// Holds the frame count, or for a PointWait the count of end-of-frame passes, so compare it
    /// only with the matching counter.
    /// </summary>
    private int yieldedOnFrame;
    /// <summary>
    /// Blocks re-entry, and makes Stop leave disposal to Resume while an iterator is still
    /// executing.
    /// </summary>
    private bool isStepping;

    internal Routine(Component? owner, IEnumerator body) => (Owner, current) = (owner, body);

    public bool IsDone { get; private set; }

    internal Component? Owner { get; }

    /// <summary>Starts a routine that belongs to no component, and so outlives scenes.</summary>
    public static Routine StartDetached(IEnumerator body) => new Routine(null, body).Begin();

    /// <summary>Ends it for good. From inside, the running step finishes first.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        // Set before any disposal, so a finally block that calls Stop again returns at once.
        IsDone = true;
        Owner?.Forget(this);
        if (!isStepping)
            DisposeIterators();
    }

    internal Routine Begin()
    {
        Resume();
        if (!IsDone)
            RoutineScheduler.Add(this);
        return this;
    }

    internal void Poll(ResumePoint point)
    {
        if (awaited is PointWait wait)
        {
            // A fixed step resumes at each matching poll; other points need a pass counted after
            // the yield.
            if (wait.Point == point && (point == ResumePoint.FixedStep || RoutineScheduler.EndOfFramePasses > yieldedOnFrame))
                Resume();
        }
        else if (point == ResumePoint.Update && yieldedOnFrame != Time.FrameCount)
        {
            Resume(onlyWhenDue: true);
        }
    }

    private void Resume(bool onlyWhenDue = false)
    {
        if (IsDone || isStepping)
            return;
        isStepping = true;
        try
        {
            // IsDue stays inside the try because it rethrows the failure of an awaited task, which
            // must end this routine.
            if (!onlyWhenDue || IsDue())
                RunToNextWait();
        }
        catch (OperationCanceledException)
        {
            Stop();
        }
        catch (Exception exception)
        {
            Log.Error($"A routine of {Owner?.ToString() ?? "no component"} failed.", exception);
            Stop();
        }
        isStepping = false;
        if (!IsDone)
            return;
        DisposeIterators();
        // Waiters go on in this same frame. Those of a routine stopped between steps find it done
        // at their own Update poll instead.
        waiters?.ForEach(waiter => waiter.ResumeAfter(this));
    }

    private void ResumeAfter(Routine finished)
    {
        if (awaited == finished)
            Resume();
    }

    private void RunToNextWait()
    {
        awaited = null;
        for (var steps = 0; !IsDone; steps++)
        {
            // The exception is caught in Resume, which logs it and ends the routine, so an endless
            // loop cannot hang the frame.
            if (steps == MaxStepsInOneFrame)
                throw new InvalidOperationException($"{current} loops without ever waiting for a frame.");
            if (!current!.MoveNext())
            {
                // A finished nested iterator hands control back to its caller, which continues
                // within the same loop.
                if (callers is { Count: > 0 })
                    current = callers.Pop();
                else
                    Stop();
            }
            else if (current.Current is IEnumerator nested)
            {
                (callers ??= new()).Push(current);
                current = nested;
            }
            else if (!IsDone && BeginWaiting(current.Current))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Returns false when the awaited thing is done already, so the body continues without losing a
    /// frame.
    /// </summary>
    private bool BeginWaiting(object? yielded)
    {
        awaited = yielded;
        yieldedOnFrame = yielded is PointWait ? RoutineScheduler.EndOfFramePasses : Time.FrameCount;
        switch (yielded)
        {
            case TimeWait wait:
                deadline = wait.Begin();
                return true;
            case Routine { IsDone: false } other:
                (other.waiters ??= []).Add(this);
                return true;
            case IWaitable or Task:
                return !IsDue();
            default:
                return true;
        }
    }

    private bool IsDue()
    {
        switch (awaited)
        {
            case TimeWait wait:
                return wait.HasReached(deadline);
            case IWaitable waitable:
                return waitable.IsDone;
            case Task task:
                // GetResult rethrows: a cancelled task ends the routine quietly, a failed one is
                // logged first.
                if (task.IsCompleted)
                    task.GetAwaiter().GetResult();
                return task.IsCompleted;
            default:
                return true;
        }
    }

    private void DisposeIterators()
    {
        while (current is { } iterator)
        {
            // Advanced before disposing, innermost first, so a throwing finally block does not
            // keep the callers from being disposed.
            current = callers is { Count: > 0 } ? callers.Pop() : null;
            try
            {
                (iterator as IDisposable)?.Dispose();
            }
            catch (Exception exception)
            {
                Log.Error("A routine failed while ending.", exception);
            }
        }
    }
}
