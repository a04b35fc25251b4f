namespace Saffron.Engine.Routines;

/// <summary>Resumes the waiting routines, oldest first.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> running = [];

    /// <summary>How many end-of-frame passes have begun: a routine that waits for one during one must get the next.</summary>
    public static int EndOfFramePasses { get; private set; }

    public static void Add(Routine routine) => running.Add(routine);

    public static void Run(ResumePoint point)
    {
        if (point == ResumePoint.EndOfFrame)
            EndOfFramePasses++;
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Poll(point);
        if (point == ResumePoint.EndOfFrame)
            running.RemoveAll(static routine => routine.IsDone);
    }
}
