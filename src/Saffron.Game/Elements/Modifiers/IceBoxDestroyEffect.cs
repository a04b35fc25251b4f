namespace Saffron.Game.Elements.Modifiers;

/// <summary>Lays ice over an ice box's cells once the box is gone and the board has filled them again.</summary>
public sealed class IceBoxDestroyEffect : IEffect, IWaitingBomb
{
    public Ice iceChip = null!;

    private List<Slot> targetSlots = [];
    private bool completed;

    public bool Playing => !completed;

    public void Init(IEnumerable<Slot> slots) => targetSlots = [.. slots];

    public override bool IsComplete() => completed;

    public override void Launch() => StartRoutine(Lay());

    private IEnumerator Lay()
    {
        // While the box still covers a cell, ice there would sit on the box and vanish with it. A board that has settled with a
        // cell still empty will not fill it: that cell goes without.
        while (!Refilled() && !(BoxIsGone() && Settled()))
            yield return null;
        foreach (var cell in targetSlots.Where(static cell => cell.Exists() && cell.GetCurrentContent() is not null))
            FieldAssistant.main.CreateNewContent(iceChip, cell);
        SessionInfo.current?.GetGoal<IceGoal>()?.ForceUpdateCounters();
        completed = true;
    }

    private static bool Settled() => SessionInfo.current?.rule is not { } rule || rule.GetMode() == PlayingMode.Wait
        || (rule.IsFalling() && !rule.IsWaitingFall() && !ISlotContent.IsGravityLocked());

    private bool BoxIsGone() => targetSlots.TrueForAll(static cell => !cell.Exists() || cell.block is not IceBox);

    private bool Refilled() => BoxIsGone() && targetSlots.TrueForAll(static cell =>
        !cell.Exists() || cell.GetCurrentContent() is { } content && content is not IChip { Falling: true });
}
