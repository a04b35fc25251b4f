/*
 * Plays without a person: `Work` loops with no exit of its own, starting one swap or one bomb tap
 * a turn through the routines that drags and taps also use, while `Worth` ranks the moves that
 * `FindMoves` lists.
 */
namespace Saffron.Game.Rules.Match;

/// <summary>Makes the swap whose match serves the open goals best, and taps a bomb when there is no swap.</summary>
public sealed class MatchThreeSwapAIPlayer : AIPlayer
{
    private const float SecondsBetweenMoves = 1;

    public override bool IsSuitableFor(SessionInfo session) => session.rule is MatchThreeSwapRule;

    public override IEnumerator Work(SessionInfo session)
    {
        var rule = (MatchThreeSwapRule)session.rule;
        while (true)
        {
            yield return Wait.Until(() => rule.GetMode() == PlayingMode.Wait);
            // With no moves `MaxBy` gives null, which leads to the tap; with no bomb either, the
            // tap receives null and does nothing.
            if (rule.FindMoves().MaxBy(move => Worth(move.solution!, session)) is { } best)
                rule.StartRoutine(rule.SwapByPlayerRoutine(Slot.HasSlot(best.from), Slot.HasSlot(best.to)));
            else
                rule.TouchSlotWithTorvaneStyle(Slot.allActive.Values.FirstOrDefault(cell => cell.chip is IBomb));
            yield return Wait.Seconds(SecondsBetweenMoves);
        }
    }

    private static int Worth(MatchThreeSwapRule.Solution match, SessionInfo session) =>
        match.potential + session.goals.Where(goal => !goal.IsComplete()).Sum(goal => match.Cells.Sum(goal.GetAssess));
}
