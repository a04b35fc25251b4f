namespace Saffron.Game.Board;

/// <summary>Chips follow the falling map and never slide sideways.</summary>
public sealed class StraightChipPhysic : IChipPhysic, IDefault
{
    public override Slot? GetFallingSlot(Slot currentSlot)
    {
        // An even pick among the free targets without listing them: this runs for every chip on every frame.
        Slot? picked = null;
        var free = 0;
        foreach (var target in currentSlot.falling.Values)
        {
            if (IsAvailableForFalling(target) && (++free == 1 || Dice.Rules.Range(0, free) == 0))
                picked = target;
        }
        return picked;
    }
}
