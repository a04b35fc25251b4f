using Saffron.Game.Level.Hud;

namespace Saffron.Game.Elements;

/// <summary>
/// An element's own goal. It keeps no count: the counter shows the parts left on the board, and the goal is complete once no such
/// element is left. The element calls <see cref="Collect"/> for each part that it gives up.
/// </summary>
public abstract class ElementGoal<T> : ILevelGoal where T : ISlotContent
{
    private const int TargetWeight = 100;

    protected int PartsLeft => GetAll<T>().Sum(PartsOf);

    /// <summary>Flies a part to the counter of the level's goal for such elements, if it has one.</summary>
    /// <param name="from">By default the element's middle.</param>
    /// <param name="picture">By default the element's icon.</param>
    public static void Collect(T element, Vector3? from = null, Sprite? picture = null)
    {
        if (SessionInfo.current?.GetGoal<ElementGoal<T>>() is { } goal)
            goal.Fly(element, from ?? element.Centre, goal.FlightTarget, goal.OnPartReached, picture);
    }

    public override bool IsComplete() => !Contains<T>();

    public override void ShowValue(TargetCounter counter) => ShowRemaining(counter, PartsLeft);

    public override int GetTargetValue(LevelDesign design, LevelGoalInfo info) => design.Placed<T>().Count();

    public override int GetAssess(Slot slot) => slot.Content().Any(content => content is T) ? TargetWeight : 0;

    /// <summary>What one element adds to the counter.</summary>
    protected virtual int PartsOf(T element) => element.destroying ? 0 : 1;

    protected virtual void OnPartReached() => Control();
}
