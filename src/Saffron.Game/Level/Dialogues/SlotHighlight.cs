namespace Saffron.Game.Level.Dialogues;

/// <summary>Frames some cells, and lifts them above the dialogue's dim.</summary>
public sealed class SlotHighlight : ILiveContent, IAnimated
{
    /// <summary>On the interface's layer. A cell with several modifiers goes one lower.</summary>
    public const int LiftedOrder = 210;

    private const int CrowdedModifiers = 2;

    private readonly List<SortingGroup> lifts = [];

    /// <summary>Hides at the player's next move.</summary>
    public bool autohide = true;

    public List<int2> slots = [];

    private bool hidden = true;
    private Routine? watching;

    private SlotRenderer renderer => Object.GetInChildren<SlotRenderer>()!;

    private ContentAnimator animator => Require<ContentAnimator>();

    public IEnumerable<string> GetAnimationNames() => ["Show", "Hide"];

    public bool IsShown() => !hidden;

    /// <summary>Frames the cells while faded out, a while before <see cref="Show"/>, so that the frame's picture is made by then.</summary>
    public void Prepare(List<int2> cells)
    {
        if (!hidden)
            return;
        animator.anim.Sample("Show", 0);
        renderer.Rebuild([.. Slot.Existing(cells).Select(cell => cell.position)]);
    }

    public IEnumerator Show(List<int2> cells)
    {
        slots = [.. Slot.Existing(cells).Select(cell => cell.position)];
        foreach (var cell in Slot.Existing(slots))
        {
            var isCrowded = cell.Object.GetAllInChildren<ISlotModifier>().Count >= CrowdedModifiers;
            lifts.Add(cell.Object.Add(new SortingGroup { Layer = ConstVariable.LAYER_ID_UI, Order = LiftedOrder - (isCrowded ? 1 : 0) }));
        }
        renderer.Rebuild(slots);
        hidden = false;

        // Watched from the start, or a move made during the clip would be missed.
        watching = autohide ? StartRoutine(Autohide()) : null;
        yield return animator.PlayAndWait("Show");
    }

    public IEnumerator Hide(bool kill)
    {
        watching?.Stop();
        // The cells stay above the frame until it has faded, or their pieces would vanish under it as it goes.
        if (!hidden)
        {
            yield return animator.PlayAndWait("Hide");
            renderer.Clear();
            hidden = true;
        }
        lifts.ForEach(lift => lift.DestroyComponent());
        lifts.Clear();
        if (kill)
            Kill();
    }

    public void HideAndKill() => StartRoutine(Hide(kill: true));

    private IEnumerator Autohide()
    {
        yield return Dialogue.NextMove();
        watching = null;
        StartRoutine(Hide(kill: false));
    }
}
