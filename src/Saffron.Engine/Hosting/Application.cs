namespace Saffron.Engine.Hosting;

/// <summary>The running program: pausing, resuming and quitting.</summary>
public static partial class Application
{
    public static bool IsPaused { get; private set; }

    /// <summary>The host closes the game after the frame in which this was set.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>Why the game cannot go on, such as content it cannot load: the host shows it, and ends with a failure.</summary>
    public static string? Failure { get; private set; }

    /// <summary>Stops the game with one error, logged here; a second reason is left unsaid.</summary>
    public static void Fail(string reason)
    {
        if (Failure is not null)
            return;
        Failure = reason;
        Log.Error(reason);
    }

    /// <summary>Runs the pause or resume hooks, if that is a change, and stores what they wrote.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        World.Broadcast(paused ? Hook.Pause : Hook.Resume);
        if (!FrameLoop.IsStepping)
            FrameLoop.Run(FramePhase.Commit);
    }

    /// <summary>Called by the host on closing: the pause hooks, then the quit hooks, then the last commit.</summary>
    public static void Shutdown()
    {
        SetPaused(true);
        World.Broadcast(Hook.Quit);
        FrameLoop.Run(FramePhase.Commit);
    }
}
