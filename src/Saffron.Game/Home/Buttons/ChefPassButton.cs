using Saffron.Game.Progression.Pass;

namespace Saffron.Game.Home.Buttons;

/// <summary>The season pass: the time left, and a badge when a stage waits to be claimed.</summary>
public sealed class ChefPassButton : MainBottomButton
{
    public static readonly Signal onRefresh = new();

    private BS_LimitedTimerText timerText = null!;
    private SceneObject notifyObj = null!;
    private LockObject lockObj = null!;

    public override int Order => 20;

    private static bool IsAvailable => ChefPassUtil.CanChefPass() && ChefPassUtil.IsSavedDataValid() && ChefPassUtil.IsSessionPlaying();

    public static void RefreshButton() => onRefresh.Invoke();

    protected override SceneObject Layout() => BarButton("home/pass", OnClicked).As(out timerText).As("Badge", out notifyObj)
        .With(LockObject.View(ChefPassUtil.UnlockLevel).As(out lockObj));

    protected override void Open()
    {
        // A player past the pass's level whose season has not begun, or has run out, is given the next one.
        if (ChefPassUtil.CanChefPass() && !IsAvailable)
            ChefPassUtil.Main?.NewSeason();
        PopupManager.Instance?.ShowPopup("ChefPass");
    }

    protected override void OnEnable()
    {
        onRefresh.Add(Refresh);
        ChefPassUtil.onSeasonStarted.Add(HandleSeasonStarted);
        Refresh();
    }

    protected override void OnDisable()
    {
        onRefresh.Remove(Refresh);
        ChefPassUtil.onSeasonStarted.Remove(HandleSeasonStarted);
    }

    private void Refresh()
    {
        // Locked below its level, and on it until the first season opens the lock; later, between seasons, the pass is still there to open.
        var locked = !ChefPassUtil.CanChefPass() || (!IsAvailable && ChefPassUtil.IsLevelToUnlockThisFunction && ChefPassUtil.IsLockThisFunction);
        lockObj.SetLocked(locked);
        notifyObj.SetActive(IsAvailable && ChefPassUtil.Main!.IsNewStageToClaim());
        // Between seasons the plate names the pass, so that the button does not stand there unlabelled; under the lock, whose
        // own plate names the level, it says nothing, so that the two plates' words do not lie on each other.
        timerText.Setup(IsAvailable ? ChefPassUtil.Main!.savedData!.expireTime : 0);
        if (!IsAvailable)
            timerText.SetText(locked ? "" : Phrase("pass/title"));
    }

    private void HandleSeasonStarted()
    {
        if (ChefPassUtil.IsLevelToUnlockThisFunction && ChefPassUtil.IsLockThisFunction)
            lockObj.OpenOnce("unlock_chef_pass");
        Refresh();
    }
}
