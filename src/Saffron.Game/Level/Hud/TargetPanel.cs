namespace Saffron.Game.Level.Hud;

/// <summary>Holds the counters of the running level's goals.</summary>
public class TargetPanel : Component
{
    private const float FirstLevelScale = 1.5f;

    public virtual void Initialize()
    {
        Clear();
        foreach (var counter in EmitCounters())
        {
            counter.Object.SetParent(Object, keepWorldPlacement: false);
            counter.Object.LocalScale = new(SessionInfo.current?.level == 1 ? FirstLevelScale : 1);
        }
    }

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
