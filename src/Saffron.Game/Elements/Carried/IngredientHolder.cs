namespace Saffron.Game.Elements.Carried;

/// <summary>Marks a cell that collects the carried items brought into it. Its arrow points the way that its cell falls.</summary>
public sealed class IngredientHolder : ISlotModifier, IGoalExclusive, INeedToBeSetup, IItemHolder
{
    public Side Direction { get; private set; } = Side.Bottom;

    protected override bool HearsLevelCreate => true;

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is IngredientsGoal or PopconGoal or BlowfishGoal;

    public void OnSetupByContentInfo(Slot slot, SlotContent info) { }

    public void OnSetup(Slot slot) { }

    /// <summary>Only the four straight sides turn the arrow.</summary>
    public void SetDirection(Side side)
    {
        float? angle = side switch { Side.Right => 90, Side.Top => 180, Side.Left => -90, Side.Bottom => 0, _ => null };
        if (angle is not { } turned)
            return;
        Object.LocalAngle = turned;
        Direction = side;
    }

    protected override void OnLevelCreated()
    {
        if (slot?.falling.Keys.FirstOrDefault(Side.Null) is { } side and not Side.Null)
            SetDirection(side);
    }
}
