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

    protected override void Open() => PopupManager.Instance?.ShowPopup("ChefPass");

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
        lockObj.SetLocked(!IsAvailable);
        notifyObj.SetActive(IsAvailable && ChefPassUtil.Main!.IsNewStageToClaim());
        if (IsAvailable)
            timerText.Setup(ChefPassUtil.Main!.savedData!.expireTime);
    }

    private void HandleSeasonStarted()
    {
        if (ChefPassUtil.IsLevelToUnlockThisFunction && ChefPassUtil.IsLockThisFunction)
            lockObj.OpenOnce("unlock_chef_pass");
        Refresh();
    }
}
