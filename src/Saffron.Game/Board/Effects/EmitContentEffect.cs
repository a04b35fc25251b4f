namespace Saffron.Game.Board.Effects;

/// <summary>An emission at a steady speed, which swings out over its cell and drops in.</summary>
public class EmitContentEffect : EmissionEffect
{
    private const float Swing = 2, Height = 4;

    public ISlotContent targetChip = null!;

    protected override ISlotContent Cargo => targetChip;

    protected override float SetUpPath(Vector3 start, Vector3 cell)
    {
        var across = cell.X - start.X;
        var swing = MathF.Abs(across) < Project.CellSize ? 0 : MathF.Sign(across) * Swing;
        (bezier.controlPosition1, bezier.controlPosition2, bezier.endPosition) = (Vector3.Zero, new(swing, Height, 0), cell);
        return Vector3.Distance(start, cell) / (startSpeed * speedModifier);
    }
}
