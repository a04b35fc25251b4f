namespace Saffron.Engine.Hosting;

/// <summary>One frame of game logic, in its fixed order. Hosts call <see cref="Step"/> sixty times a second.</summary>
public static class FrameLoop
{
    private static List<IFrameSystem>? systems;
    private static float fixedStepsDue;

    public static bool IsStepping { get; private set; }

    public static void Step() => Step(commits: true);

    /// <param name="commits">False for a frame that dies before its saves are stored.</param>
    internal static void Step(bool commits)
    {
        var outside = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Frame.Context);
        IsStepping = true;
        try
        {
            Time.Advance();
            SceneLoad.RunPending();
            Lifecycle.RunStarts();
            Run(FramePhase.Input);
            Frame.RunPosted();
            Lifecycle.RunStarts();
            RunFixedSteps();
            Lifecycle.Updates.Run();
            RoutineScheduler.Run(ResumePoint.Update);
            Frame.RunWaits();
            Lifecycle.RunStarts();
            Run(FramePhase.Animation);
            Lifecycle.LateUpdates.Run();
            RoutineScheduler.Run(ResumePoint.EndOfFrame);
            Lifecycle.RunDestructions();
            Run(FramePhase.Layout);
            if (commits)
                Run(FramePhase.Commit);
        }
        finally
        {
            IsStepping = false;
            SynchronizationContext.SetSynchronizationContext(outside);
        }
    }

    internal static void Run(FramePhase phase)
    {
        foreach (var system in systems ??= Discovery.Create<IFrameSystem>())
        {
            if (system.Phase != phase)
                continue;
            try
            {
                system.Run();
            }
            catch (Exception exception)
            {
                Log.Error($"{system.GetType().Name} failed.", exception);
            }
        }
    }

    // A fixed step is 1/60 s of scaled time: none while paused, several a frame when fast.
    private static void RunFixedSteps()
    {
        for (fixedStepsDue += Time.Scale; fixedStepsDue >= 1; fixedStepsDue--)
        {
            Lifecycle.FixedSteps.Run();
            RoutineScheduler.Run(ResumePoint.FixedStep);
        }
    }
}
