using Saffron.Engine.Storage;

namespace Saffron.Game.Rules;

public abstract partial class LevelRule
{
    public const string FirstPassKey = "FirstPass";

    private const float SecondsAfterWin = 1;
    private const float SecondsBeforeLookingAgain = 0.25f;

    private CompleteBonus? bonus;
    private bool isCelebrating;

    /// <summary>The level is over: won with its bonus played or skipped, or lost. A win is booked before, as the order is complete.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>
    /// Some goals finish without telling their counter, so the rule's own check comes here as well as every counter. A complete
    /// order is a win: no goal fails once done, so it is booked here, before the bonus.
    /// </summary>
    private void CelebrateIfComplete()
    {
        if (isCelebrating || !Session.IsCompleteTarget())
            return;
        isCelebrating = true;
        foreach (var goal in Session.goals)
            goal.ForceUpdateCounters();
        Host.CelebrateGoals(this);
        BookWin();
    }

    private IEnumerable<object?> PlayBonus()
    {
        yield return Wait.Until(() => TargetIsReached);
        if (IsWaitingFall())
        {
            yield return PlayingMode.Gravity;
            yield break;
        }
        Session.Save(force: false);
        if (bonus is null && Session.design.bonus is { } template)
            bonus = Content.Emit(template);
        if (bonus is null || bonus.IsComplete())
        {
            yield return PlayingMode.YouWin;
            yield break;
        }
        yield return bonus.Logic();
        yield return PlayingMode.Gravity;
    }

    private IEnumerable<object?> PlayWin()
    {
        Win();
        yield return Wait.Seconds(SecondsAfterWin);
    }

    /// <summary>
    /// Books the level as won with the score it has, and has the host pay its rewards in the same frame. The bonus that follows
    /// only adds to the score. Only the first call counts.
    /// </summary>
    private void BookWin()
    {
        if (Session.Outcome is null && Host.PayWin())
            Session.Book(SessionOutcome.Won);
    }

    /// <summary>Ends the level as won, with the bonus's score. The screen calls it to skip the bonus; only the first call counts.</summary>
    public void Win()
    {
        if (HasEnded)
            return;
        BookWin();
        Session.BookScore();
        End(Project.onLevelComplete, "YouWin");
        SavedValue.SetInt(FirstPassKey, 1);
    }

    private IEnumerable<object?> PlayLoss()
    {
        if (IsWaitingFall())
        {
            yield return PlayingMode.Gravity;
        }
        else if (NeedWaitJam() || NeedWaitGoal() || IsMoveUnderWay || ISlotContent.IsGravityLocked())
        {
            // Through the fall, as a shuffle's wait goes: the ice that a broken ice box lays waits for its cells to be filled.
            yield return Wait.Seconds(SecondsBeforeLookingAgain);
            yield return PlayingMode.Gravity;
        }
        else if (Session.IsCompleteTarget() && !Session.IsFaildedTarget())
        {
            // The last flight landed in the frame that it took to get here.
            yield return PlayingMode.TargetChecking;
        }
        else
        {
            yield return Host.OfferContinue();
            yield return Follow(Host.Choice);
        }
    }

    private PlayingMode Follow(LoseChoice choice)
    {
        if (choice == LoseChoice.Continue)
        {
            if (Session.OutOfLimit())
                return PlayingMode.NA;
            Project.onContinueGranted.Invoke();
            return PlayingMode.Wait;
        }
        if (choice == LoseChoice.Retry)
        {
            Host.Retry();
        }
        else
        {
            Session.Book(SessionOutcome.Lost);
            End(Project.onLevelFailed, "YouLose");
            Host.ReturnHome();
        }
        return PlayingMode.NA;
    }

    private void End(Signal announcement, string jingle)
    {
        HasEnded = true;
        announcement.Invoke();
        Project.onLevelEnd.Invoke();
        Project.ClearDelegates();
        SessionInfo.RemoveSavedSession();
        AudioAssistant.Shot(jingle);
    }
}
