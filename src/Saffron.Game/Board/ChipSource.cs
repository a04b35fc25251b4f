namespace Saffron.Game.Board;

/// <summary>What both kinds of generator share: refilling their own cell at a fixed interval whenever it is empty.</summary>
public abstract class ChipSource : ISlotModifier, INeedToBeSetup
{
    /// <summary>Seconds between two attempts.</summary>
    public float delay = 0.2f;

    private bool isRunning;

    /// <summary>Its cell is empty, and it is about to fill it.</summary>
    public bool IsDue => isRunning && slot is { chip: null, block: null };

    public abstract void OnSetupByContentInfo(Slot slot, SlotContent info);

    /// <summary>A generator made during play has no settings, and makes nothing.</summary>
    public void OnSetup(Slot slot) { }

    protected abstract void Fill(Slot cell);

    protected IEnumerator Refill()
    {
        isRunning = true;
        var interval = Wait.Seconds(delay);
        while (true)
        {
            yield return interval;
            if (slot is not { chip: null, block: null } cell || IsGravityLocked())
                continue;
            if (SessionInfo.current?.rule is not { } rule || !SessionAssistant.main.Enabled)
                continue;
            if (rule.GetMode() == PlayingMode.Wait)
                rule.SetMode(PlayingMode.Gravity);
            if (rule.GetMode() == PlayingMode.Gravity)
                Fill(cell);
        }
    }
}
