namespace Saffron.Game.Board;

/// <summary>A content that sits over a chip, or in place of one, and stays where it is.</summary>
public abstract class IBlock : ISlotContent
{
    public abstract bool CanItContainChip();
}
