/*
 * Plays the freezer's story against the clock. While the scene is enabled, TimerGoal.onTimeChanged
 * drives HandleTimerGoalChanged, which turns the time left into a step, and a new step runs
 * PlayCharacterAnimation to add frost and pick the chef's clip. A step is acted on only when it is
 * above the last one, so time that is given back does not thaw anything. ShowSuccess fades the
 * frost away.
 */
using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Level.MiniGames.ColdStorage;

/// <summary>The chef is locked in the freezer, and ices over step by step: collect levers before the time runs out.</summary>
public sealed partial class MiniGameSceneColdStorage : MiniGameScene
{
    public const string Prefix = "MiniGame/Ice/MiniGame_Ice_", Fail = Prefix + "Fail", Success = Prefix + "Success", SuccessIdle = Success + "_Idle";

    private const int _totalStep = 5;
    private const float ChangeSeconds = 0.167f, DanceSeconds = 1.333f;

    private SceneObject closeBtn = null!;
    private Image leverImage = null!;
    private SceneObject[] frostImageArr = [];
    private ClipPlayer characterAnimator = null!;
    private ParticleEmitter iceCrushPs = null!;
    /// <summary>
    /// HandleTimerGoalChanged divides by this, so it must stay above zero; a level whose timer is
    /// missing or not positive keeps 60.
    /// </summary>
    private int _timeMax = 60;

    /// <summary>The fifth of the time that is being shown, from 1. Nothing more happens in the last.</summary>
    public int Step { get; private set; }

    protected override string HintKey => "mini-game/cold-storage-hint";

    public override void OnLevelCreated()
    {
        base.OnLevelCreated();
        if (Session.GetGoal<TimerGoal>() is { initialTime: > 0 } timer)
            _timeMax = timer.initialTime;
        // A full clock gives step 1, which is above the initial 0 and so starts the chef's first
        // clip without waiting for a tick.
        HandleTimerGoalChanged(_timeMax);
    }

    protected override void Subscription()
    {
        base.Subscription();
        TimerGoal.onTimeChanged.Add(HandleTimerGoalChanged);
    }

    protected override void UnSubscription()
    {
        base.UnSubscription();
        TimerGoal.onTimeChanged.Remove(HandleTimerGoalChanged);
    }

    protected override IEnumerator ShowSuccess()
    {
        yield return BasePopup.WaitUntil(PopupManager.Instance?.ShowPopup(nameof(MiniGameColdStorageSuccessFlow)));
        leverImage.Sprite = MiniGameColdStorageSuccessFlow.SwitchOff;
        iceCrushPs.Play();
        Sounds.Play("MiniGames/IceBreak");
        foreach (var frost in frostImageArr)
            frost.FadeTo(0, CheerSeconds);
        characterAnimator.Play(Success);
        characterAnimator.Queue(SuccessIdle, loop: true, startAfter: CheerSeconds);
        // The fades and clips above run side by side; this holds the ending for 1.033 + 1.333 =
        // 2.366 seconds before the base flow marks the target as reached.
        yield return Wait.Seconds(CheerSeconds + DanceSeconds);
    }

    protected override void OnLevelCompleted()
    {
        closeBtn.SetActive(false);
        base.OnLevelCompleted();
    }

    private static string HelpClip(int step) => $"{Prefix}{step}_Help";

    private static string ShiverClip(int step) => $"{Prefix}{step}_Shiver";

    private static string ChangeClip(int step) => $"{Prefix}Change{step}";

    private void HandleTimerGoalChanged(int time)
    {
        // Integer division cuts the time into fifths: with 60 in all, 60 gives step 1, 48 gives 12
        // * 5 / 60 + 1 = 2, and 12 gives 5, which starts no clip.
        var step = (_timeMax - time) * _totalStep / _timeMax + 1;
        // A further notice at zero does not restart the fail clip; it falls to the next test,
        // where a step of 6 or more does nothing.
        if (time <= 0 && characterAnimator.Current?.Name != Fail)
            characterAnimator.Play(Fail);
        else if (step > Step && step < _totalStep)
            StartRoutine(PlayCharacterAnimation(Step = step));
    }

    private IEnumerator PlayCharacterAnimation(int step)
    {
        if (step > 1)
        {
            // Uncovers the first frost image still hidden, so the frost adds up step by step; with
            // none left, nothing is shown.
            Array.Find(frostImageArr, frost => !frost.IsActive)?.SetActive(true);
            characterAnimator.Play(ChangeClip(step));
            Sounds.Play("MiniGames/Frost");
            yield return Wait.Seconds(ChangeSeconds);
        }

        var calls = Dice.Looks.Value < 0.5f;
        characterAnimator.Play(calls ? HelpClip(step) : ShiverClip(step));
        if (calls)
            Sounds.Play(HelpSound);
    }
}
