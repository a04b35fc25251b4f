using System.Collections.Concurrent;

namespace Saffron.Services.Backend.Local;

/// <summary>Runs jobs one after another off the frame loop, and a chore after each and whenever it has been idle a while.</summary>
internal sealed class JobThread : IDisposable
{
    static readonly TimeSpan ChoreInterval = TimeSpan.FromMilliseconds(40);

    readonly BlockingCollection<Action> jobs = [];
    readonly Thread thread;

    public JobThread(Action chore)
    {
        thread = new Thread(() => Work(chore)) { Name = "Back-end", IsBackground = true };
        thread.Start();
    }

    public void Add(Action job)
    {
        if (!jobs.IsAddingCompleted)
            jobs.Add(job);
    }

    /// <summary>Finishes the waiting jobs first, so that a write made on quitting is kept.</summary>
    public void Dispose()
    {
        jobs.CompleteAdding();
        thread.Join();
    }

    void Work(Action chore)
    {
        while (!jobs.IsCompleted)
        {
            if (jobs.TryTake(out var job, ChoreInterval))
                job();
            chore();
        }
    }
}
