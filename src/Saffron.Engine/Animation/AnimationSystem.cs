namespace Saffron.Engine.Animation;

/// <summary>Something that the <see cref="AnimationSystem"/> steps while it runs.</summary>
internal interface IAnimating
{
    /// <summary>Kept by the system, so that nothing is stepped twice a frame.</summary>
    bool IsScheduled { get; set; }

    bool IsRunning { get; }

    void Step();

    void Abort();
}

/// <summary>Steps the running clips and motions, oldest first. What is not running is not listed, and so costs nothing.</summary>
internal sealed class AnimationSystem : IFrameSystem
{
    /// <summary>Absorbs rounding, so that half a second is 30 frames and never 31.</summary>
    public const double Tolerance = 1e-5;

    private static readonly List<IAnimating> running = [];

    public FramePhase Phase => FramePhase.Animation;

    public static IReadOnlyList<IAnimating> Running => running;

    public static void Schedule(IAnimating animation)
    {
        if (!animation.IsScheduled) running.Add(animation);
        animation.IsScheduled = true;
    }

    public void Run()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            try
            {
                if (running[i].IsRunning) running[i].Step();
            }
            catch (Exception exception)
            {
                Log.Error($"Animating {running[i]} failed.", exception);
                running[i].Abort();
            }
        }
        running.RemoveAll(static animation => !(animation.IsScheduled = animation.IsRunning));
    }
}
