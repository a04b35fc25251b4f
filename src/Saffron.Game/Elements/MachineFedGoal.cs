using Saffron.Game.Level.Hud;

namespace Saffron.Game.Elements;

/// <summary>
/// Collects what a machine on the board makes. While a machine stands the goal cannot be done, and its count follows the targets on
/// the board, so that what the level asks for is overwritten by what the machines make.
/// </summary>
public abstract class MachineFedGoal : CollectionGoal
{
    /// <summary>Some machine that makes targets is still on the board.</summary>
    protected abstract bool MachineStands { get; }

    /// <summary>Targets that are made but not yet on the board, which keep the goal open too.</summary>
    protected virtual bool TargetsUnderWay => false;

    public override bool IsComplete() => !TargetsUnderWay && !MachineStands && base.IsComplete();

    public override void ShowValue(TargetCounter counter)
    {
        var left = Remaining;
        if (IsComplete())
        {
            counter.Complete();
        }
        else
        {
            if (MachineStands)
                left = LiveTargets;
            counter.ShowValue($"{left}");
        }
        count = left;
    }

    /// <summary>Whether some active cell shows such a machine. Asked on idle frames, so it walks the cells without allocating.</summary>
    protected static bool OnBoard<TMachine>()
    {
        foreach (var cell in Slot.allActive.Values)
        {
            if (cell.GetCurrentContent() is TMachine)
                return true;
        }
        return false;
    }

    private int LiveTargets => Count<ISlotContent>(static content => !content.destroying, target);
}
