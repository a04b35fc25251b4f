namespace Saffron.Game.Level.Hud;

/// <summary>Holds the counters of the running level's goals.</summary>
public class TargetPanel : Component
{
    private const float FirstLevelScale = 1.5f;

    /// <summary>
    /// The width the counters may share, and the gaps between them: a count sits on its picture's corner and reaches past it,
    /// so counters spread as far apart as the card lets them, for no count to touch the next picture.
    /// </summary>
    public const float RowWidth = 476, CounterWidth = 104, NarrowestGap = 6, WidestGap = 32;

    public virtual void Initialize()
    {
        Clear();
        var counters = EmitCounters();
        foreach (var counter in counters)
        {
            counter.Object.SetParent(Object, keepWorldPlacement: false);
            counter.Object.LocalScale = new(SessionInfo.current?.level == 1 ? FirstLevelScale : 1);
        }

        Get<StackLayout>()?.Spacing = GapFor(counters.Count);
    }

    public static float GapFor(int counters) =>
        counters < 2 ? WidestGap : Math.Clamp((RowWidth - counters * CounterWidth) / (counters - 1), NarrowestGap, WidestGap);

    /// <summary>Lets go of the counters, which would keep the goals and the board of a level that has ended.</summary>
    public void Clear()
    {
        foreach (var old in Object.Children.ToArray())
            old.SetActive(false).Destroy();
    }

    public virtual List<TargetCounter> EmitCounters()
    {
        List<TargetCounter> all = [];
        foreach (var goal in SessionInfo.current!.goals)
        {
            var counters = goal.GetCurrentCounters(SessionInfo.current);
            counters.ForEach(goal.SubsribeToUpdate);
            all.AddRange(counters);
            goal.ForceUpdateCounters();
        }

        return all;
    }
}
