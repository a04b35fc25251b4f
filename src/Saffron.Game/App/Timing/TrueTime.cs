using Saffron.Services;

namespace Saffron.Game.App.Timing;

/// <summary>The trusted clock: set once from the network, then independent of the device's. It runs the scheduled tasks.</summary>
public sealed class TrueTime : SceneAssistant<TrueTime>
{
    private const float RetrySeconds = 20;

    private static readonly List<ScheduledTask> tasks = [];
    private static readonly List<ScheduledTask> unscheduledTasks = [];
    private static DateTime? now;
    private static long lastTimestamp;

    /// <summary>Raised when the time becomes known, and then emptied: a listener must not outlive the record that it belongs to.</summary>
    public static Signal<DateTime> onGetTime { get; } = new();

    public static bool IsKnown => now.HasValue;

    /// <summary>UTC. Ask <see cref="IsKnown"/> first.</summary>
    public static DateTime Now => now ?? throw new InvalidOperationException("Current time is unknow. NTP servers are not avaliable.");

    public static DateTime NowLocal => Now + Zone;

    public static TimeSpan Zone { get; private set; }

    /// <summary>Adds a task in place of any with its id. It starts now, or when the time becomes known.</summary>
    public static void Schedule(ScheduledTask task)
    {
        if (task.uniqueID is not null)
            tasks.RemoveAll(other => other.uniqueID == task.uniqueID);
        unscheduledTasks.Remove(task);
        tasks.Add(task);
        if (IsKnown)
            task.Initialize(Now);
    }

    /// <summary>The task leaves before the next frame's pass.</summary>
    public static void Unschedule(ScheduledTask task) => unscheduledTasks.Add(task);

    protected override void OnConstruct()
    {
        base.OnConstruct();
        Zone = WallClock.Zone.GetUtcOffset(WallClock.UtcNow);
    }

    protected override void OnStart() => AskUntilAnswered().Forget();

    protected override void OnUpdate()
    {
        if (!IsKnown)
            return;

        // Real time, not frames: none run while the window is minimised.
        var timestamp = WallClock.Source.GetTimestamp();
        now += WallClock.Source.GetElapsedTime(lastTimestamp, timestamp);
        lastTimestamp = timestamp;

        foreach (var task in unscheduledTasks)
            tasks.Remove(task);
        unscheduledTasks.Clear();
        for (var i = 0; i < tasks.Count; i++)
            tasks[i].Update(Now);
    }

    private static void Begin(DateTime time)
    {
        var wasKnown = IsKnown;
        (now, lastTimestamp) = (time, WallClock.Source.GetTimestamp());
        if (!wasKnown)
            tasks.ToArray().ForEach(task => task.Initialize(time));
        onGetTime.Invoke(time);
        onGetTime.Clear();
        ItemCounter.RefreshAll();
    }

    private async Task AskUntilAnswered()
    {
        while (true)
        {
            var request = Outside.NetworkTime.GetTime();
            if (await request.Succeeds() && !IsDead)
            {
                Begin(await request);
                return;
            }
            await Frame.Delay(RetrySeconds, Lifetime);
        }
    }
}
