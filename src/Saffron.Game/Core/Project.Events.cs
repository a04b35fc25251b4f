using System.Reflection;
using Saffron.Game.Rules.Boosters;

namespace Saffron.Game.Core;

public sealed partial class Project
{
    /// <summary>The drag-chain rule has released these cells.</summary>
    public static readonly Signal<List<Slot>> onReleaseStack = new();

    /// <summary>A new drag chain has begun.</summary>
    public static readonly Signal onStartFillingStack = new();

    /// <summary>A content is gone from its cell.</summary>
    public static readonly Signal<ISlotContent> onSlotContentDestroyed = new();

    /// <summary>Follows <see cref="onSlotContentDestroyed"/>.</summary>
    public static readonly Signal onSomeContentDestroyed = new();

    /// <summary>A content is about to be destroyed or replaced, or to lose a layer or a part.</summary>
    public static readonly Signal<ISlotContent> onSlotContentPrepareToDestroy = new();

    /// <summary>A content's destruction begins; comes just before <see cref="onSlotContentPrepareToDestroy"/>.</summary>
    public static readonly Signal onChipCrush = new();

    /// <summary>The board has settled, once for each move made.</summary>
    public static readonly Signal onStartWaitingNextMove = new();

    /// <summary>The board is built and has a move.</summary>
    public static readonly Signal onLevelCreate = new();

    /// <summary>One step after <see cref="onLevelCreate"/>.</summary>
    public static readonly Signal onLevelStart = new();

    /// <summary>The level is won.</summary>
    public static readonly Signal onLevelComplete = new();

    /// <summary>Follows a win, a loss, a retry and a quit.</summary>
    public static readonly Signal onLevelEnd = new();

    /// <summary>The level is lost.</summary>
    public static readonly Signal onLevelFailed = new();

    /// <summary>The level is retried or quit.</summary>
    public static readonly Signal onLevelClose = new();

    public static readonly Signal onAllTargetsIsReached = new();

    public static readonly Signal onScoreChanged = new();

    public static readonly Signal onReachedTheStar = new();

    /// <summary>A released drag chain counts as a super match.</summary>
    public static readonly Signal onSuperMatch = new();

    /// <summary>A cell has joined the drag chain.</summary>
    public static readonly Signal onStackCountChanged = new();

    public static readonly Signal onSwapSuccess = new();

    /// <summary>A hit on a group of cells was made.</summary>
    public static readonly Signal<HitContext> onHitSolution = new();

    public static readonly Signal<PlayingMode> onPlayingModeChanged = new();

    public static readonly Signal onCameraShakeEffect = new();

    /// <summary>A bomb's template, and the bomb just put on the board.</summary>
    public static readonly Signal<IChip, ISlotContent> onBombGenerated = new();

    public static readonly Signal onSlotAnimationEffect = new();

    public static readonly Signal onHintShown = new();

    /// <summary>Despite the name: a booster's effect has reached its moment of impact.</summary>
    public static readonly Signal onBoosterCanceled = new();

    public static readonly Signal onLevelShuffled = new();

    public static readonly Signal onPreviewGoalCanceled = new();

    public static readonly Signal onGoalCompleted = new();

    /// <summary>Booster bombs are on their way to the board.</summary>
    public static readonly Signal<List<(SceneObject Target, BombInfo Bomb)>> onBoosterCreated = new();

    /// <summary>The player took a continue in the lose flow, and the level plays on.</summary>
    public static readonly Signal onContinueGranted = new();

    /// <summary>Asks the level controller for a named object of the level scene, which it hands to the callback.</summary>
    public static Action<string, Action<SceneObject>>? onSceneObjectAccess;

    /// <summary>Tells the level controller of a match's contents gathering into a bomb at an object.</summary>
    public static Action<List<ISlotContent>, SceneObject>? onBombCombined;

    /// <summary>Removes every listener of every event, so that none outlives its level. The single-callback hooks stay.</summary>
    public static void ClearDelegates()
    {
        foreach (var field in typeof(Project).GetFields(BindingFlags.Public | BindingFlags.Static))
            (field.GetValue(null) as ISignal)?.Clear();
    }
}
