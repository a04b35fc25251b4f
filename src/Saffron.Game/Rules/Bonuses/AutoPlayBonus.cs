/*
 * Spends the moves left after a win by playing them at high speed. Each run of Logic speeds time
 * up, waits for gravity to unlock, then plays the best move, shuffling first if there is none, or
 * trades the remaining moves for points when the shuffle fails too. Logic is run again until
 * IsComplete holds; the speed is then put back, and OnKill does the same if the bonus ends sooner.
 */
using Saffron.Game.Rules.Match;

namespace Saffron.Game.Rules.Bonuses;

/// <summary>The game plays the moves left by itself, at ten times the speed.</summary>
public sealed class AutoPlayBonus : CompleteBonus, ILevelRuleExclusive
{
    private const float FastForward = 10;
    private const int PointsPerUnplayedMove = 10;
    private const float BurnInterval = 0.1f;

    private bool isFastForwarding;

    private static SessionInfo Session => SessionInfo.current!;

    public bool IsCompatibleWith(LevelRule rule) => rule is MatchThreeSwapRule;

    public override bool IsComplete() => Session.OutOfLimit() || !IsCompatibleWith(Session.rule);

    public override IEnumerator Logic()
    {
        (Time.Scale, isFastForwarding) = (FastForward, true);
        yield return Wait.While(ISlotContent.IsGravityLocked);
        if (Session.rule is MatchThreeSwapRule rule)
            yield return rule.FindMoves().Count > 0 || rule.Shuffle(false) ? PlayBestMove(rule) : CashIn();
        if (IsComplete())
            SlowDown();
    }

    public override void OnKill()
    {
        SlowDown();
        base.OnKill();
    }

    private static IEnumerator PlayBestMove(MatchThreeSwapRule rule)
    {
        yield return Wait.Until(() => Session.isPlaying);
        Session.BurnMove();
        if (rule.FindMoves().MaxBy(move => move.potencial) is { } best)
            yield return rule.SwapByPlayerRoutine(Slot.HasSlot(best.from), Slot.HasSlot(best.to));
    }

    private static IEnumerator CashIn()
    {
        // Five moves left give 5 x 10 = 50 points, one move every 0.1 seconds.
        while (Session.BurnMove())
        {
            Session.AddScorePoint(PointsPerUnplayedMove);
            yield return Yielder.GetSeconds(BurnInterval);
        }
    }

    private void SlowDown()
    {
        if (isFastForwarding)
            Time.Scale = 1;
        // Cleared so that a later OnKill does not overwrite a time scale that something else has
        // set since.
        isFastForwarding = false;
    }
}
