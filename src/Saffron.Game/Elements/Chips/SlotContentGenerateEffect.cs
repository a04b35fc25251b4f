namespace Saffron.Game.Elements.Chips;

/// <summary>Grows a new content in a cell.</summary>
public abstract class SlotContentGenerateEffect : IEffect
{
    /// <summary>The template of what grows.</summary>
    public ISlotContent slotContent = null!;

    public Slot? TargetSlot { get; set; }

    public void SetTargetSlot(Slot slot) => TargetSlot = slot;
}

/// <summary>The cell takes no hits, and nothing falls through it, until the cap is there.</summary>
public sealed class ChefCapGenerateEffect : SlotContentGenerateEffect
{
    private const float GrowSeconds = 0.333f;

    private bool _completed;

    public override bool IsComplete() => _completed;

    public override void Launch() => StartRoutine(Logic());

    private IEnumerator Logic()
    {
        if (TargetSlot is { } cell)
        {
            cell.gravity = cell.isActiveSlot = false;
            var grown = FieldAssistant.main.CreateNewContent(slotContent, cell);
            grown?.Object.LocalScale = Vector3.Zero;
            GetAll<ChefCapGoal>().FirstOrDefault()?.ForceUpdateCounters();
            yield return Wait.Seconds(GrowSeconds);
            grown.OrNull()?.Object.LocalScale = Vector3.One;
            cell.gravity = cell.isActiveSlot = true;
        }
        _completed = true;
    }
}
