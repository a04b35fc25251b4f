/*
 * Runs the lose flow from the last move to a decided result. The popups write to the shared
 * _resultCode, and NoMoreMoves waits on it: first for the first offer, then through the later
 * steps while no continue is set. At the end it either grants the moves or gives up.
 */
using Saffron.Game.App.Analytics;
using Saffron.Game.Level.Lose.Offers;
using Saffron.Game.Level.Lose.Steps;
using static Saffron.Engine.Routines.Wait;

namespace Saffron.Game.Level.Lose;

public sealed partial class LevelFailPopup
{
    private const float IntroSeconds = 1.417f, PauseBeforeMoves = 0.5f;

    /// <summary>The whole lose flow. When it ends, <see cref="Choice"/> is decided and a continue has added its moves.</summary>
    public static IEnumerator NoMoreMoves()
    {
        var (popups, session) = (PopupManager.Instance!, SessionInfo.current!);
        if (session.design.IsMiniGame)
        {
            // Set first, so that Choice reads as giving up unless the result is changed later.
            _resultCode = ResultCode.Exit;
            yield return WaitUntil(popups.ShowPopup("MiniGameFailPopup"));
            yield break;
        }

        EventBus.Raise(new LevelStatusEventArg(LevelStatusCode.Level_NoMoreMove));
        // Must precede the popup, whose OnShow takes price and panel from this count: the first
        // loss makes it 1, hence 500 coins.
        Progress.noMovesCount++;
        var first = (LevelFailPopup)popups.ShowInternalPopup(PopupName.LevelFailStep1)!;
        yield return Seconds(IntroSeconds);
        yield return While(Wait);
        yield return LaterSteps(popups);
        // Hidden only now, because a purchase under a later step still reaches this popup.
        first.Object.SetActive(false);
        PromotionInLose.ReleaseObject();

        yield return HasContinue ? GrantContinue(first, session.level) : GiveUp(popups);
        yield return null;
    }

    private static IEnumerator LaterSteps(PopupManager popups)
    {
        // Steps come in the order of the enum's values, so reordering PopupName reorders the
        // offers.
        foreach (var name in Enum.GetValues<PopupName>())
        {
            if (HasContinue || popups.GetInternalPopup(name) is not ContinueStep { IsDue: true } step)
                continue;
            popups.ShowInternalPopup(name);
            // A purchase ends the wait at once; after any other result the step plays until it
            // closes.
            yield return While(() => step.Playing && _resultCode != ResultCode.ExtraMoveByIAP);
            step.Object.SetActive(false);
        }
    }

    private static IEnumerator GiveUp(PopupManager popups)
    {
        Progress.failCount++;
        foreach (var listener in Discovery.Create<IGiveUpListener>())
            listener.OnGivenUp();
        yield return WaitUntil(popups.ShowInternalPopup(PopupName.DontGiveUp));
        yield return WaitUntil(popups.ShowInternalPopup(PopupName.TryAgain));
    }

    private static IEnumerator GrantContinue(LevelFailPopup first, int level)
    {
        AnalyticsExtensions.Send(AnalyticsEventName.move_use,
            ("level_id", level), ("content_type", nameof(ItemID.extramoves)), ("gain_type", _resultCode.ToString()));
        yield return Seconds(PauseBeforeMoves);
        yield return GameController.ExecuteExtraMove(_extraMovesCount);
        // Only a continue paid in coins brings the bombs of the panel shown.
        if (_resultCode == ResultCode.ExtraMoveByCoin)
            GameController.EmitBoosterBomb(first.GetBombs());
        EventBus.Raise(new LevelStatusEventArg(LevelStatusCode.Level_MoveCharged));
    }
}
