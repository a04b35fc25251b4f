/*
 * Spreads lava as a move reaction: it skips its turn if lava was destroyed, and otherwise turns
 * one random neighbouring chip into lava and asks for gravity.
 */
namespace Saffron.Game.Elements.Chips;

/// <summary>After a move that destroyed no lava, it takes one chip beside it.</summary>
public sealed class LavaChipReaction : Reaction
{
    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() =>
        SessionInfo.current!.design is var design && (design.Placed<LavaChip>().Any() || design.Generates(nameof(LavaChip)));

    public override IEnumerator React()
    {
        if (LavaChip.crushed)
        {
            // Cleared as it is read, so one loss of lava buys one quiet turn.
            LavaChip.crushed = false;
            yield break;
        }
        var candidates = Slot.allActive.Values.Where(cell => cell.GetCurrentContent() is LavaChip)
            .SelectMany(fire => Utils.straightSides.Select(side => fire[side]))
            .Where(cell => cell is { isActiveSlot: true, block: null, chip: IDestroyable and not (IGeneratedWithCondition or LavaChip) });
        // Distinct gives a chip that touches two lavas the same chance as the others. With no
        // candidate nothing spreads.
        if (candidates.Distinct().GetRandom() is not { } taken)
            yield break;

        LavaChip.Take(taken)?.CatchFire();
        SessionInfo.current!.GetGoal<LavaGoal>()?.ManualUpdateTargetCounter();
        yield return ReactionResult.Gravity;
    }
}
