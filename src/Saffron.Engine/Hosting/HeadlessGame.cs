using System.Runtime.CompilerServices;
using Saffron.Engine.Storage;

namespace Saffron.Engine.Hosting;

/// <summary>
/// The game without a window, on a virtual clock, for tests and tools. Making one puts every static back, so a process plays
/// one at a time. An error in the log throws <see cref="HeadlessFailure"/> from the step that logged it, or from disposing.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    /// <summary>The game seconds that a wait may take unless it is given its own limit.</summary>
    public const float UsualLimit = 30;

    readonly HeadlessOptions options;
    readonly ErrorWatch errors = new();
    readonly MemoryMedium? memory;
    GameRun? run;
    int starts;

    public HeadlessGame(HeadlessOptions? options = null)
    {
        this.options = options ??= new();
        memory = options.DataFolder is null ? new() : null;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("saffron-").FullName;
        Clock = new(options.Now, options.Zone);
        try
        {
            Start();
        }
        catch
        {
            Release();
            throw;
        }
    }

    public VirtualClock Clock { get; }

    public string DataFolder { get; }

    /// <summary>Every warning and error so far, across restarts.</summary>
    public IReadOnlyList<LogEntry> Logged => errors.Entries;

    /// <summary>When set, unexpected errors go here instead of failing the run: for tools that count them and go on.</summary>
    public Action<LogEntry>? OnError { get => errors.Handler; set => errors.Handler = value; }

    /// <summary>Lets errors that contain <paramref name="text"/> pass from now on. Disposing fails if there was none.</summary>
    public void ExpectError(string text) => errors.Expect(text);

    /// <summary>Runs after every frame, for a tool that draws or times each one as a window would.</summary>
    public Action? AfterStep { get; set; }

    /// <summary>
    /// Between steps the frame loop's context stays current, so that a task that the caller begins resumes on a later step. Under a
    /// test framework's own context its continuations would be counted there instead, and one that came after the last step
    /// would keep the framework waiting for ever.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Clock.CountFrame();
            FrameLoop.Step();
            SynchronizationContext.SetSynchronizationContext(Frame.Context);
            AfterStep?.Invoke();
            errors.ThrowIfUnexpected();
        }
    }

    /// <summary>Steps through unscaled seconds.</summary>
    public void Run(float seconds) => Step(FramesIn(seconds));

    /// <summary>Steps until the condition holds, which may be at once; false if it does not within the limit.</summary>
    public bool TryUntil(Func<bool> condition, float seconds = UsualLimit)
    {
        for (var left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Steps until the condition holds, and fails if it does not within the limit.</summary>
    public void Until(Func<bool> condition, float seconds = UsualLimit, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryUntil(condition, seconds))
            throw new HeadlessFailure($"Waited {seconds} s of game time in vain for: {what}");
    }

    /// <summary>Steps until the task has ended, and rethrows its exception.</summary>
    public void Await(Task task, float seconds = UsualLimit, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Until(() => task.IsCompleted, seconds, what);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, float, string)"/>
    public T Await<T>(Task<T> task, float seconds = UsualLimit, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Await((Task)task, seconds, what);
        return task.Result;
    }

    /// <summary>
    /// Steps until a task that waits on the disk or another thread has ended, and returns its result. Such work runs in real
    /// time however fast the virtual clock goes, so its limit is real time too: a guard against a hang, not a measure.
    /// </summary>
    public T AwaitOffLoop<T>(Task<T> task, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            if (waited.Elapsed > OffLoopLimit)
                throw new HeadlessFailure($"Waited {OffLoopLimit.TotalSeconds} s of real time in vain for: {what}");
            Step();
        }
        return task.GetAwaiter().GetResult();
    }

    static readonly TimeSpan OffLoopLimit = TimeSpan.FromMinutes(2);

    /// <summary>Minimises the game and comes back to it after a while.</summary>
    public void LeaveFor(TimeSpan span)
    {
        Application.SetPaused(true);
        Clock.Advance(span);
        Application.SetPaused(false);
        Step();
    }

    /// <summary>Closes the game and starts it again on the same data.</summary>
    /// <param name="after">How long it stays closed.</param>
    /// <param name="killed">Ends it as a crash would: no hook runs, and what no frame has stored is lost.</param>
    /// <param name="whileClosed">Runs once the game has let go of its files, before it starts again.</param>
    public void Restart(TimeSpan after = default, bool killed = false, Action? whileClosed = null)
    {
        if (!killed)
            Application.Shutdown();
        run?.Dispose();
        whileClosed?.Invoke();
        Clock.Advance(after);
        Start();
    }

    /// <summary>Dies inside a frame, once its work is done and before what it saved is stored, and starts again.</summary>
    public void Crash(TimeSpan after = default, Action? whileClosed = null)
    {
        Clock.CountFrame();
        FrameLoop.Step(commits: false);
        errors.ThrowIfUnexpected();
        Restart(after, killed: true, whileClosed);
    }

    public void Dispose()
    {
        if (run == null)
            return;
        Application.Shutdown();
        Release();
        errors.ThrowIfUnexpected();
        errors.ThrowIfExpectedInVain();
    }

    static int FramesIn(float seconds) => (int)MathF.Round(seconds * Time.StepsPerSecond);

    void Start()
    {
        Statics.Reset();
        Log.Written += errors.Record;
        WallClock.Source = Clock;
        Dice.Seed(options.Seed + starts);
        Screen.Resize(options.Size.Width, options.Size.Height);
        Screen.WarmsUndrawn = options.WarmsUndrawn;
        KeyValueStore.CopiesInline = !options.CopiesOffLoop;
        var cloud = options.CloudFolder ?? Path.Combine(DataFolder, "cloud");
        run = new GameRun(new(DataFolder, cloud, options.Developer, Headless: true) { Language = options.Language }, memory);
        if (starts++ == 0)
            options.Prepare?.Invoke();
        run.Start(options.Scene);
    }

    void Release()
    {
        run?.Dispose();
        run = null;
        if (options.DataFolder is null)
            Directory.Delete(DataFolder, recursive: true);
    }
}
