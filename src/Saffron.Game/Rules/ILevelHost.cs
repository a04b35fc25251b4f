namespace Saffron.Game.Rules;

/// <summary>What the player chose when the level was about to be lost.</summary>
public enum LoseChoice { GiveUp, Continue, Retry }

/// <summary>
/// All that a session asks of the screen around its board. The defaults are those of a board with no screen: nothing is waited
/// for, and a loss is final.
/// </summary>
public interface ILevelHost
{
    /// <summary>The controller has started up, the level is loaded, and the board has its area on the screen.</summary>
    bool IsReady => true;

    /// <summary>Nothing covers the board any more, so a clock may start.</summary>
    bool TouchAvailable => true;

    Camera? BoardCamera => Camera.Main;

    bool IsCameraMoving => false;

    /// <summary>Read once <see cref="OfferContinue"/> has ended.</summary>
    LoseChoice Choice => LoseChoice.GiveUp;

    /// <summary>Opens or closes the board to touches, for a script.</summary>
    void SetInteractable(bool interactable) { }

    /// <summary>
    /// Where frames are drawn, called a frame before <see cref="Project.onLevelCreate"/>, so that the screen may build a part of
    /// what it shows of the level then instead of in that one frame.
    /// </summary>
    void PrepareLevel() { }

    /// <summary>Moves the camera to the active area, at a speed in cells a second.</summary>
    void ShowField(float speed) { }

    /// <summary>Called once a level. The rule goes on to the bonus when <see cref="LevelRule.TargetIsReached"/> has been set.</summary>
    void CelebrateGoals(LevelRule rule) => rule.TargetIsReached = true;

    /// <summary>
    /// Pays what the win earns, in the frame in which the order is complete and the level's score is booked, so that a game ended
    /// at any later moment keeps the level and its rewards together. False, paying nothing, for a level that can no longer be won.
    /// </summary>
    bool PayWin() => true;

    /// <summary>The lose flow, until the player has chosen. A continue adds its moves before this ends.</summary>
    IEnumerator OfferContinue()
    {
        yield break;
    }

    void StartLevel(LevelDesign design) => LevelAssistant.main.SelectDesign(design);

    void Retry() { }

    void ReturnHome() { }
}

/// <summary>The host of a board with no screen.</summary>
internal sealed class NoLevelHost : ILevelHost;
