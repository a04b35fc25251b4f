namespace Saffron.Game.Board.Effects;

/// <summary>An emission lobbed high, the faster the farther it has to go.</summary>
public class ChipEmitEffect : EmissionEffect
{
    private const float Rise = 4, Height = 6;

    public ISlotContent targetContent = null!;

    /// <summary>The speed gained for each cell of distance.</summary>
    public float accBySlot = 1;

    public bool playAwakeAnimation;

    protected override ISlotContent Cargo => targetContent;

    protected override bool Jumps => playAwakeAnimation;

    public ISlotContent GetTargetContent() => targetContent;

    public ILevelGoal? GetTargetGoal() => targetGoal;

    protected override float SetUpPath(Vector3 start, Vector3 cell)
    {
        (bezier.controlPosition1, bezier.controlPosition2) = (new(0, Rise, 0), new(cell.X - start.X, Height, 0));
        bezier.endPosition = cell with { Z = start.Z };
        var distance = Vector2.Distance(start.XY(), cell.XY());
        return distance / (speedModifier * (startSpeed + distance / Project.CellSize * accBySlot));
    }
}
