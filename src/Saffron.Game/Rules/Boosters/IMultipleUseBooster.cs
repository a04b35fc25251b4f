namespace Saffron.Game.Rules.Boosters;

/// <summary>Waits for the player to pick a cell. Until then it can be cancelled, and costs nothing.</summary>
public abstract class IMultipleUseBooster : IBooster
{
    private bool canceled;
    private Slot? slot;

    /// <summary>Whether it would take this tap. The overlay asks the same question, so what is reported is what is paid.</summary>
    public bool Takes(Slot cell) => slot is null && !canceled && Accepts(cell);

    /// <summary>Too late once a cell is picked: the effect is under way.</summary>
    public void Cancel() => canceled |= slot is null;

    public bool IsCanceled() => canceled;

    public override void Initialize()
    {
        base.Initialize();
        (canceled, slot) = (false, null);
    }

    public sealed override IEnumerator Logic()
    {
        var control = ControlAssistant.main;
        var targets = Slot.allActive.Values.Where(IsTarget).ToList();
        targets.ForEach(cell => cell.Highlight());
        control.ChangeMode(ControlAssistant.ControlMode.Click);
        control.onClick.Add(OnClick);
        try
        {
            yield return Wait.Until(() => canceled || slot is not null);
        }
        finally
        {
            control.ChangeMode(ControlAssistant.ControlMode.Regular);
            control.onClick.Remove(OnClick);
        }
        targets.ForEach(cell => cell.Unlight());
        if (slot is not null)
            yield return Act(slot);
    }

    /// <summary>The cells that light up.</summary>
    protected virtual bool IsTarget(Slot cell) => cell.color.IsPhysicalColor();

    protected virtual bool Accepts(Slot cell) => cell.isActiveSlot && IsTarget(cell);

    protected abstract IEnumerator Act(Slot cell);

    private void OnClick(Slot cell)
    {
        if (Takes(cell))
            slot = cell;
    }
}
