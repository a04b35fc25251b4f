using Saffron.Game.Level.Hud;

namespace Saffron.Game.Elements.Carried;

/// <summary>A carried item that floats: after each move in which it stayed put, it swaps places with the chip above it.</summary>
public sealed class Blowfish : CarriedChip, INeedToBeSetup, ICannotDestroyByBomb, ICannotMatch
{
    private const float MoveSeconds = 0.2f, JumpSeconds = 0.5f;

    private static int lastDestroyDate = -1;

    /// <summary>Its cell when the rule last began to wait for a move.</summary>
    private int2? previousPosition;

    public override bool CollectedWhileWaiting => false;

    protected override int LastDestroyDate { get => lastDestroyDate; set => lastDestroyDate = value; }

    /// <summary>Moves a chip into a cell over a time, from where it stands. Nothing falls meanwhile.</summary>
    public static IEnumerator DoMoveTo(IChip chip, Slot cell, float duration)
    {
        var from = chip.Object.Position;
        cell.chip = chip;
        chip.Object.Position = from;
        chip.Falling = true;
        ISlotContent.gravityLockers.Add(chip);
        try
        {
            for (var t = 0f; t < duration && chip.Exists(); t += Time.Delta)
            {
                chip.Object.LocalPosition = Maths.Lerp(chip.Object.LocalPosition, Vector3.Zero, Maths.Clamp01(t / duration));
                yield return null;
            }
            if (chip.Exists())
                chip.Object.LocalPosition = Vector3.Zero;
        }
        finally
        {
            chip.Falling = false;
            ISlotContent.gravityLockers.Remove(chip);
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        Project.onStartWaitingNextMove.Add(OnWaitingNextMove);
    }

    public override void OnKill()
    {
        Project.onStartWaitingNextMove.Remove(OnWaitingNextMove);
        base.OnKill();
    }

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Jump"];

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => previousPosition = slot.position;

    public void OnSetup(Slot slot) { }

    public override bool GenerationCondition() => MayBeGenerated<BlowfishGoal>(() => Count<Blowfish>());

    public override bool IsCompatibleWithGoal(ILevelGoal goal) => goal is BlowfishGoal;

    /// <summary>Swaps the chips of two cells, which take no hits meanwhile.</summary>
    public IEnumerator SwapSlot(Slot a, Slot b, Action? onComplete = null)
    {
        if (a.GetCurrentContent() is not IChip first || b.GetCurrentContent() is not IChip second)
            yield break;
        (a.isActiveSlot, b.isActiveSlot) = (false, false);
        Play("Jump");
        EmitEffect(hitEffect);
        StartRoutine(DoMoveTo(first, b, MoveSeconds));
        StartRoutine(DoMoveTo(second, a, MoveSeconds));
        yield return Wait.Seconds(JumpSeconds);
        (a.isActiveSlot, b.isActiveSlot) = (true, true);
        onComplete?.Invoke();
    }

    private void OnWaitingNextMove()
    {
        if (slot is not { } here)
            return;
        if (previousPosition != here.position)
        {
            previousPosition = here.position;
            return;
        }
        if (Slot.HasActiveSlot(here.x, here.y + 1) is not { } above)
            return;

        // The cell above is remembered even when the swap cannot happen, so the next try comes a move later. The board has
        // changed after the rule looked for matches and moves, so it looks again.
        StartRoutine(SwapSlot(here, above, LookAgain));
        previousPosition = above.position;
    }

    private static void LookAgain()
    {
        if (SessionInfo.current?.rule is { } rule)
            rule.SetMode(rule.IsMatching() ? PlayingMode.Gravity : PlayingMode.Shuffle);
    }

    public sealed class LevelStart : ILevelStartHook
    {
        public void ResetForLevel() => lastDestroyDate = -1;
    }
}

/// <summary>Carry so many blowfish into holders.</summary>
public sealed class BlowfishGoal : CarriedGoal
{
    /// <summary>What the counter shows with <see cref="toDestroyAllTargets"/>.</summary>
    public ISlotContent target = null!;

    public bool toDestroyAllTargets;

    public override bool IsComplete() => targetCount <= 0;

    public override void ShowValue(TargetCounter counter)
    {
        if (toDestroyAllTargets)
            targetCount = Count<ISlotContent>(static content => !content.destroying, target);
        if (IsComplete())
            counter.Complete();
        else
            counter.ShowValue($"{targetCount}");
    }

    public override bool IsReadyToDestroy(ISlotContent content) => content is Blowfish { shortName: IngredientChip.FirstKind };

    protected override bool IsCarried(ISlotContent? content) => content is Blowfish;
}
