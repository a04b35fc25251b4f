namespace Saffron.Game.Rules.Match;

public partial class MatchThreeSwapRule
{
    private Vector2 startPoint;
    private Slot? pressedSlot;

    public override void Control(bool isBegan, bool isPress, bool IsOverUI, Vector2 point)
    {
        if (!isBegan && pressedSlot is null)
            return;
        if (!SessionAssistant.main.host.TouchAvailable || !Session.isPlaying || Session.IsCompleteTarget())
        {
            pressedSlot = null;
            return;
        }
        if (isBegan)
            (startPoint, pressedSlot) = (point, IsOverUI ? null : Slot.At(point));
        if (pressedSlot is not { } pressed)
            return;

        if (!isPress)
        {
            pressedSlot = null;
            if (Pointer.WentUp && !Pointer.WasCancelled && !IsOverUI && GetMode() != PlayingMode.Matching)
                TouchSlotWithTorvaneStyle(pressed);
        }
        else if (!IsOverUI && (point - startPoint).Length() > Project.main.slot_offset / 2)
        {
            pressedSlot = null;
            Drag(pressed, point - startPoint);
        }
    }

    /// <summary>Starts a swap with the neighbour on a side, if the mode allows one.</summary>
    public void SwapByPlayer(Slot? slot, Side side)
    {
        var allowed = GetMode() switch
        {
            PlayingMode.Wait => true,
            PlayingMode.Matching or PlayingMode.Gravity or PlayingMode.Reaction or PlayingMode.ResourceChecking => !swapOnlyInWaitMode,
            _ => false,
        };
        if (allowed && slot.OrNull()?[side] is { } neighbour)
            StartRoutine(SwapByPlayerRoutine(slot, neighbour));
    }

    /// <summary>The tap: spends a move to set off the cell's bomb.</summary>
    public void TouchSlotWithTorvaneStyle(Slot? slot)
    {
        if (Session.OutOfLimit() || slot.OrNull()?.chip is not ({ destroying: false, isActiveContent: true } bomb and IBomb) || !Slot.IsInteractive(slot!))
            return;
        SpendMove();
        HitBomb(bomb);
    }

    /// <summary>Sets off a bomb on the board, however young it is.</summary>
    public void HitBomb(IChip? bomb)
    {
        if (bomb.OrNull() is not { destroying: false, slot: { } cell } live)
            return;
        live.birthDate = -1;
        matchTrick++;
        ScoreEffect.ShowScore(live.Object.Position, cell.Hit(new(cell, HitReason.BombExplosion)), ItemColor.Unknown);
        SetMode(PlayingMode.Matching);
    }

    private void SpendMove()
    {
        Project.onSwapSuccess.Invoke();
        Session.BurnMove();
        Session.swapEvent++;
    }

    // An exactly diagonal drag tries both of its sides; the second is refused if the first has started.
    private void Drag(Slot from, Vector2 drag)
    {
        foreach (var side in Utils.straightSides)
        {
            if (from.chip is not null && Vector2.Dot(drag, side.ToInt2()) >= MathF.Abs(Vector2.Dot(drag, side.RotateSide(2).ToInt2())))
                SwapByPlayer(from, side);
        }
    }
}
