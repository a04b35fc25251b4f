/*
 * Runs the story of the kitchen fire beside the board. From OnLevelCreated a routine makes the
 * chef call out at intervals, until ShowSuccess, or a loss with no moves left, stops it and
 * changes the chef's clip. ShowSuccess times the dousing, the clearing and the banner one after
 * the other, on the players that Layout has made.
 */
namespace Saffron.Game.Level.MiniGames.Fire;

/// <summary>The stove is ablaze: collect extinguishers before the moves run out.</summary>
public sealed partial class MiniGameSceneFire : MiniGameScene
{
    public const string Prefix = "MiniGame/Fire/MiniGame_Fire_", Fail = Prefix + "Fail", Success = Prefix + "Success", SuccessIdle = Success + "_Idle";

    private const string CalmRoom = "minigame_fire_bg_idle", FlamesOut = "minigame_fire_idle";
    /// <summary>
    /// SprayingSeconds has to outlast the Dousing clip, whose last key is at 2.7. With the banner's
    /// 2 seconds the ending takes 3 + 2 + 2 = 7.
    /// </summary>
    private const float SecondsBetweenCalls = 5, SprayingSeconds = 3, ClearingSeconds = 2;

    /// <summary>
    /// Layout names its clips by position in this list, so the order matters as well as the names.
    /// </summary>
    private static readonly string[] _fireIdleAnimationNames = [Prefix + "Uneasy", Prefix + "Uneasy2", Prefix + "Help"];

    private ClipPlayer _bgAnimator = null!, _bgEffectAnimator = null!, _skeletonAnimation = null!;
    private MiniGameSceneFireSuccessFlow _sceneFireSuccessFlow = null!;
    private Routine? fretting;

    protected override string HintKey => "mini-game/fire-hint";

    public override void OnLevelCreated()
    {
        base.OnLevelCreated();
        fretting = StartRoutine(RandomCharacterIdleAnimation());
    }

    protected override void Subscription()
    {
        base.Subscription();
        Project.onPlayingModeChanged.Add(OnPlayingModeChanged);
    }

    protected override void UnSubscription()
    {
        base.UnSubscription();
        Project.onPlayingModeChanged.Remove(OnPlayingModeChanged);
    }

    protected override IEnumerator ShowSuccess()
    {
        // Stopped first, or the next call would cross-fade over the success clip.
        fretting?.Stop();
        _bgAnimator.Stop();
        _bgEffectAnimator.Play("Dousing");
        _skeletonAnimation.Play(Success);
        _skeletonAnimation.Queue(SuccessIdle, loop: true, startAfter: CheerSeconds);
        _sceneFireSuccessFlow.Began();
        yield return Wait.Seconds(SprayingSeconds);
        _bgAnimator.Play(CalmRoom);
        _bgEffectAnimator.Play(FlamesOut);
        yield return Wait.Seconds(ClearingSeconds);
        yield return AnnounceTarget();
    }

    private IEnumerator RandomCharacterIdleAnimation()
    {
        while (true)
        {
            // With no session the comparison is false, so the chef stays quiet, but the loop goes
            // on and asks again after 5 seconds.
            if (SessionInfo.current?.GetMovesCount() > 0)
            {
                _skeletonAnimation.CrossFade(Dice.Looks.Pick(_fireIdleAnimationNames));
                Sounds.Play(HelpSound);
            }

            yield return Wait.Seconds(SecondsBetweenCalls);
        }
    }

    private void OnPlayingModeChanged(PlayingMode mode)
    {
        // A loss with moves still left does not touch the chef.
        if (mode != PlayingMode.YouLose || Session.GetMovesCount() > 0)
            return;
        fretting?.Stop();
        _skeletonAnimation.Play(Fail);
    }
}
