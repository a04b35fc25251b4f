namespace Saffron.Game.Board;

/// <summary>Moved by the shuffle.</summary>
public interface IShuffled;

public interface ICannotSwap;

public interface ICannotMatch;

/// <summary>Bomb blasts pass over it.</summary>
public interface ICannotDestroyByBomb;

/// <summary>Stops a line bomb's rocket.</summary>
public interface IAllowInterceptCrossBomb;

/// <summary>A modifier that alone takes its cell's hits, and keeps the chip under it from being swapped.</summary>
public interface IModifierBlockChip;

/// <summary>A block that is destroyed through the chip inside it, which is the cell's current content.</summary>
public interface IDestroyByInsideChip;

/// <summary>Collected by being brought to a cell with an <see cref="IItemHolder"/>.</summary>
public interface ICarriedItem
{
    /// <summary>Whether the rule, while it waits for a move, collects one that stands in a holder.</summary>
    bool CollectedWhileWaiting => true;
}

/// <summary>A modifier that collects the <see cref="ICarriedItem"/> in its cell.</summary>
public interface IItemHolder;
