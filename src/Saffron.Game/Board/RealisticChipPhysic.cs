namespace Saffron.Game.Board;

/// <summary>A chip that cannot fall straight slides into a free diagonal cell that nothing else would fill.</summary>
public sealed class RealisticChipPhysic : IChipPhysic
{
    /// <summary>The cells that a generator feeds without any slide.</summary>
    private readonly HashSet<Slot> straightSlots = [];

    public override void Initialize()
    {
        Project.onPlayingModeChanged.Remove(OnModeChanged);
        Project.onPlayingModeChanged.Add(OnModeChanged);
        // The rule outlives every level, and its cells would hold the whole board that ended.
        Project.onLevelEnd.Remove(straightSlots.Clear);
        Project.onLevelEnd.Add(straightSlots.Clear);
        FindStraightSlots();
    }

    public override Slot? GetFallingSlot(Slot currentSlot)
    {
        foreach (var (down, target) in currentSlot.falling)
        {
            if (target is not null)
                return IsAvailableForFalling(target) ? target : Slide(currentSlot, down, target);
        }
        return null;
    }

    private Slot? Slide(Slot from, Side down, Slot below)
    {
        if (below.chip is { Falling: true })
            return null;
        var locked = HoldsRestingChip(below) && HoldsRestingChip(from[down.MirrorSide()]);
        var (left, right) = (Diagonal(from, down, -1, locked), Diagonal(from, down, 1, locked));

        // The dice are thrown only for a real choice, so that the time spent thinking does not change the game.
        return left is not null && right is not null && Dice.Rules.Chance(0.5f) ? right : left ?? right;
    }

    private Slot? Diagonal(Slot from, Side down, int turn, bool locked)
    {
        var diagonal = from[down.RotateSide(turn)];
        if (!IsAvailableForFalling(diagonal))
            return null;
        if (from[down.RotateSide(2 * turn)] is not { block: null } beside)
            return diagonal;
        return beside.chip is null && !locked && !straightSlots.Contains(diagonal!) ? diagonal : null;
    }

    private static bool HoldsRestingChip(Slot? slot) => slot is { block: null, chip.Falling: false };

    private void OnModeChanged(PlayingMode mode)
    {
        if (mode == PlayingMode.Gravity)
            FindStraightSlots();
    }

    private void FindStraightSlots()
    {
        straightSlots.Clear();
        foreach (var slot in Slot.all.Values)
        {
            if (slot.GetModifier<ChipSource>() is not null)
                Feed(slot);
        }
    }

    private void Feed(Slot? slot)
    {
        if (slot is not { block: null } || !straightSlots.Add(slot))
            return;
        foreach (var target in slot.falling.Values)
            Feed(target);
    }
}
