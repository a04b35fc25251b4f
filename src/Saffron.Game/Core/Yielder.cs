namespace Saffron.Game.Core;

/// <summary>The game scene's host for routines that must outlive whoever starts them, and the waits that routines share.</summary>
public sealed class Yielder : Component
{
    [ProcessWide] static readonly Dictionary<float, Wait> _timeIntervals = [];
    static Yielder instance = null!;

    /// <summary>Raised once a frame while the host is enabled, for objects that are not components.</summary>
    public static event Action? Updated;

    public static object? WaitForNextFrame => null;

    /// <summary>Cancelled when the host is disabled, which ends the async work bound to it.</summary>
    public static CancellationTokenSource DisableCancellation { get; private set; } = new();

    public static Yielder GetInstance() => instance;

    /// <summary>A wait in game time; one object serves every routine that waits this long.</summary>
    public static Wait GetSeconds(float seconds) => _timeIntervals.Get(seconds) ?? (_timeIntervals[seconds] = Wait.Seconds(seconds));

    public static Routine ToRoutine(Component runner, IEnumerator routine) => runner.StartRoutine(routine);

    public static Routine ToRoutine(Component runner, Action? action) => ToRoutine(runner, ExecuteAction(action));

    public static Routine ToRoutine(IEnumerator routine) => ToRoutine(instance, routine);

    public static Routine ToRoutine(Action? action) => ToRoutine(instance, action);

    public static void Stop(Routine? handle) => handle?.Stop();

    /// <summary>A routine that calls the action in its first step and ends a frame later.</summary>
    public static IEnumerator ExecuteAction(Action? action)
    {
        action?.Invoke();
        yield return WaitForNextFrame;
    }

    public static IEnumerator ExecuteDelay(float seconds)
    {
        yield return GetSeconds(seconds);
    }

    protected override void OnConstruct() => instance = this;

    protected override void OnEnable()
    {
        DisableCancellation.Dispose();
        DisableCancellation = new();
    }

    protected override void OnUpdate() => Updated?.Invoke();

    protected override void OnDisable() => DisableCancellation.Cancel();
}
