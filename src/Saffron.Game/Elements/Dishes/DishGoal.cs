namespace Saffron.Game.Elements.Dishes;

/// <summary>A dish that gives up its parts one at a time to a <see cref="DishGoal{T}"/>.</summary>
public interface IDish
{
    /// <summary>The parts it still holds.</summary>
    int Count { get; }

    /// <summary>Asked of the template: the parts that a dish placed with these parameters starts with.</summary>
    int PartsIn(SlotContent placed);
}

/// <summary>
/// Collects a number of a dish's parts, or every part of every such dish. The dish reports each part on
/// <see cref="Project.onSlotContentPrepareToDestroy"/> while it stays on the board, and its destruction reports the last.
/// </summary>
public abstract class DishGoal<T> : CollectionGoal where T : ISlotContent, IDish
{
    private const int DishWeight = 3;

    /// <summary>The parts left on the board, when it must collect them all.</summary>
    public int CalculateCount() => GetAll<T>(Check, target).Sum(dish => ((IDish)dish).Count);

    /// <summary>Whether the dish still holds something.</summary>
    public virtual bool Check(T dish) => dish.layered?.layer > 0;

    protected override int Remaining => toDestroyAllTargets ? CalculateCount() : count;

    public override bool IsComplete() => toDestroyAllTargets ? !Contains<T>(Check, target) : count <= 0;

    /// <summary>Counted from the design, since the dishes are big objects and not the contents of cells.</summary>
    public override int GetTargetValue(LevelDesign design, LevelGoalInfo info) => toDestroyAllTargets
        ? design.Placed().Where(placed => placed.Entry.name == target.Name).Sum(placed => ((T)target).PartsIn(placed.Entry))
        : base.GetTargetValue(design, info);

    public override int GetAssess(Slot slot) => base.GetAssess(slot) + (slot.GetCurrentContent()?.GetType() == typeof(T) ? DishWeight : 0);
}
