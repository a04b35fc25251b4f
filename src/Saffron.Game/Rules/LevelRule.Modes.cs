using static Saffron.Game.Rules.PlayingMode;

namespace Saffron.Game.Rules;

public abstract partial class LevelRule
{
    private const float SettledSeconds = 0.01f;

    /// <summary><see cref="matchDate"/> when this Matching mode began.</summary>
    private int startMatchingDate;

    /// <summary><see cref="matchDate"/> when the board last settled.</summary>
    private int matchDateMemory = -1;

    private int totalSwapCount;

    /// <summary>The three stages of a mode. The first mode that any of them yields ends it; if none does, the session is over.</summary>
    private IEnumerable<object?> Pipeline(PlayingMode current)
    {
        foreach (var step in Before(current))
            yield return step;
        foreach (var step in Steps(SessionModes(current)))
            yield return step;
        foreach (var step in After(current))
            yield return step;
    }

    private static IEnumerable<object?> Steps(IEnumerator routine)
    {
        using var ending = routine as IDisposable;
        while (routine.MoveNext())
            yield return routine.Current;
    }

    private IEnumerable<object?> Before(PlayingMode current)
    {
        if (current == PlayingMode.Wait)
            BeginWaiting();
        else if (current == Matching)
            startMatchingDate = matchDate;

        return current switch
        {
            Gravity when IsMatching() => [Matching],
            PlayingMode.Reaction => React(),
            TargetChecking => [CheckTargets()],
            PlayingMode.Shuffle => EnsureMove(),
            ResourceChecking => [!Session.OutOfLimit() || Session.IsCompleteTarget() || NeedWaitReaction() ? PlayingMode.Wait : YouLose],
            Bonus => PlayBonus(),
            YouWin => PlayWin(),
            YouLose => PlayLoss(),
            Booster => PlayBooster(),
            _ => [],
        };
    }

    private IEnumerable<object?> After(PlayingMode current) => current switch
    {
        Gravity => Settle(),
        Matching => [ISlotContent.IsGravityLocked() || matchDate != startMatchingDate ? Gravity : PlayingMode.Reaction],
        PlayingMode.Wait => WaitForMove(),
        _ => [],
    };

    private void BeginWaiting()
    {
        FixSimpleChipsIfItsWrong();
        // What the board does as it comes to wait, such as an egg stepping to its next colour, may take its last move.
        RecheckMoves();
        reactors = Reactor.GenerateRectionList(this, ReactionType.Match);
        if (Session.swapEvent == totalSwapCount)
            return;
        totalSwapCount = Session.swapEvent;
        Project.onStartWaitingNextMove.Invoke();
    }

    private IEnumerable<object?> WaitForMove()
    {
        for (var frame = 1; GetMode() == PlayingMode.Wait && Session.mBooster is null; frame++)
            yield return ReasonToStopWaiting(frame);
        yield return GetMode() == PlayingMode.Wait ? Booster : mode;
    }

    private bool movesToRecheck;

    /// <summary>The board changed while it waited for a move: it looks for a move again, and shuffles when there is none.</summary>
    public void RecheckMoves() => movesToRecheck = true;

    private PlayingMode? Recheck()
    {
        movesToRecheck = false;
        // A match that lies on the board is played first; the board is looked at again once it has settled.
        return IsThereAnyMoves() || IsMatching() ? null : PlayingMode.Shuffle;
    }

    // The checks take turns, so that no idle frame pays for all of them.
    private PlayingMode? ReasonToStopWaiting(int frame) =>
        frame % 2 == 0 && IsMatching() ? Matching
        : movesToRecheck && !ISlotContent.IsGravityLocked() && !IsMoveUnderWay ? Recheck()
        : frame % 3 == 0 && matchDateMemory != matchDate ? Gravity
        : frame % 4 != 0 ? null
        : Session.IsCompleteTarget() ? TargetChecking
        : Session.OutOfLimit() && !IsMoveUnderWay ? YouLose
        : null;

    private IEnumerable<object?> Settle()
    {
        yield return new WaitWithDelay(IsFalling, SettledSeconds);
        matchDateMemory = matchDate;
        yield return TargetIsReached && Session.OutOfLimit() && Session.IsCompleteTarget() ? YouWin : Matching;
    }

    private PlayingMode CheckTargets()
    {
        if (Session.IsFaildedTarget())
            return YouLose;
        if (!Session.IsCompleteTarget())
            return Session.DeepIndexUpdate(force: false) ? Matching : ResourceChecking;
        Session.Save(force: true);
        Project.onAllTargetsIsReached.Invoke();
        CelebrateIfComplete();
        return Bonus;
    }

    private IEnumerable<object?> PlayBooster()
    {
        if (Session.mBooster is { } armed)
            yield return Boosters.BoosterAssistant.main.Run(armed);
        Session.mBooster = null;
        yield return Matching;
    }
}
