namespace Saffron.Game.Rules;

public abstract partial class LevelRule
{
    /// <summary>Despite the name, true when the board has settled: no generator is about to make a chip, and no chip moves.</summary>
    public bool IsFalling() => !Contains<ChipSource>(static source => source.IsDue) && !Contains<IChip>(static chip => chip.Falling);

    /// <summary>Some chip has a cell to fall into.</summary>
    public bool IsWaitingFall()
    {
        if (SessionInfo.current is not { } session)
            return false;
        foreach (var slot in ActiveSlots)
        {
            if (slot.FallingTarget(session.chipPhysic) is { } target && target != slot)
                return true;
        }
        return false;
    }

    /// <summary>Something under way may still win the level.</summary>
    public bool NeedWaitJam() => Contains<IWaitingBomb>(static bomb => bomb.Playing);

    /// <summary>Something is flying to a goal's counter.</summary>
    public bool NeedWaitGoal() => CollectionEffect.AnyFlying;

    /// <summary>An element on the board has a step to take before the level can be judged.</summary>
    public bool NeedWaitReaction() => Contains<IWaitingBomb>(static bomb => bomb is ISlotContent { isActiveContent: true } && bomb.Playing);

    /// <summary>The chips of the active cells that have no block.</summary>
    public List<IChip> GetAllChips() => [.. ActiveSlots.Where(slot => slot.block is null).Select(slot => slot.chip).OfType<IChip>()];

    /// <summary>What stands in the active holders.</summary>
    public List<ISlotContent> GetIngredientHolderList() =>
        [.. ActiveSlots.Where(IsHolder).Select(slot => slot.GetCurrentContent()).OfType<ISlotContent>()];

    /// <summary>Hits the first carried item that stands in a holder; false when there is none.</summary>
    public bool IsIngredientsInHolder()
    {
        foreach (var slot in ActiveSlots)
        {
            if (slot.GetCurrentContent() is not ICarriedItem { CollectedWhileWaiting: true } || !IsHolder(slot))
                continue;
            slot.HitAndScore();
            return true;
        }
        return false;
    }

    /// <summary>Destroys the plain chips that were left in a cell beside its own.</summary>
    public void FixSimpleChipsIfItsWrong()
    {
        List<SimpleChip> chips = [];
        foreach (var slot in ActiveSlots)
        {
            chips.Clear();
            if (slot.Object.GetAllInChildren(into: chips).Count < 2)
                continue;
            var kept = chips.Find(chip => chip == slot.chip) ?? chips.Find(chip => chip is { destroying: false, slot: not null });
            foreach (var extra in chips.Where(chip => chip != kept && !chip.destroying))
                extra.Hide();
        }
    }

    private static bool IsHolder(Slot slot) => slot.GetModifier<IItemHolder>() is not null;
}
