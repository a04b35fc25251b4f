using Saffron.Game.Home;
using Saffron.Game.Home.Buttons;

namespace Saffron.Game.Events.Missions;

/// <summary>The mission on the home page: a lock before it opens, the current goal while a week runs, and a closing note once done.</summary>
public sealed class DailyMission : Component, IHomeWidget
{
    private DailyMissionProgressView progressView = null!;
    private SceneObject adView = null!, lockObj = null!;
    private UIGroup canvasGroup = null!;
    [NotCopied] private Routine? building;

    /// <summary>The widget finished its latest build; the home flow waits for it before pieces fly in.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>Where claims run, so that one finishes even when the week ends and the progress view is hidden meanwhile.</summary>
    public static DailyMission? Claimer { get => field.OrNull(); private set; }

    public HomePlace Place => HomePlace.Banner;

    public int Order => 100;

    public SceneObject Build(MainScene page) =>
        Box(720, 120,
            DailyMissionProgressView.View(page).As(out progressView),
            DailyMissionAdView.View(page).As(out adView).Hidden(),
            // The padlock keeps to the right, clear of the title.
            Box(720, 124,
                Slab(Accent.Grey, 720, 124, Row(Picture(DailyMissionUtil.Emblem, 100), Caption(Phrase("daily_mission/title")), Box(150, 100)).Gap(20)),
                Box(190, 124, LockObject.View(DailyMissionUtil.MIN_AVAILABLE_LEVEL)).At(Anchor.Right, 0, 0)).Named("Lock").As(out lockObj))
        .Named(nameof(DailyMission)).With(canvasGroup = new UIGroup()).With(this);

    public void OnMissionCompleted()
    {
        progressView.Object.SetActive(false);
        adView.SetActive(true);
    }

    /// <summary>The padlock opens, and then the week's goal shows.</summary>
    public void OnUnlocked()
    {
        building?.Stop();
        lockObj.SetActive(true);
        if (lockObj.GetInChildren<LockObject>() is { } padlock)
            building = StartRoutine(padlock.DoUnlock(StartRestart));
        else
            StartRestart();
    }

    public void OnMissionExpired() => StartRestart();

    public void OnMissionStarted() => StartRestart();

    /// <summary>The week announced at start-up has its record only once its popup closes: the ended week makes way for it then.</summary>
    public void OnWeekRecorded() => StartRestart();

    protected override void OnEnable()
    {
        DailyMissionUtil.OnMissionExpired.Add(OnMissionExpired);
        DailyMissionUtil.OnMissionStarted.Add(OnMissionStarted);
        DailyMissionUtil.OnWeekRecorded.Add(OnWeekRecorded);
        DailyMissionUtil.OnMissionAllCompleted.Add(OnMissionCompleted);
        DailyMissionUtil.OnUnlockingEnded.Add(OnUnlocked);
        Claimer = this;
        StartRestart();
    }

    protected override void OnDisable()
    {
        DailyMissionUtil.OnMissionExpired.Remove(OnMissionExpired);
        DailyMissionUtil.OnMissionStarted.Remove(OnMissionStarted);
        DailyMissionUtil.OnWeekRecorded.Remove(OnWeekRecorded);
        DailyMissionUtil.OnMissionAllCompleted.Remove(OnMissionCompleted);
        DailyMissionUtil.OnUnlockingEnded.Remove(OnUnlocked);
        IsInitialized = false;
    }

    private void StartRestart()
    {
        IsInitialized = false;
        building?.Stop();
        building = StartRoutine(Initialize());
    }

    // A week that ran out with its goal full still pays that goal: the countdown may have ended it while the chest waited its turn.
    private IEnumerator Initialize()
    {
        progressView.Object.SetActive(false);
        adView.SetActive(false);
        lockObj.SetActive(true);
        var open = DailyMissionUtil.CanSession();
        Object.SetPresent(open);
        if (!open)
            yield break;
        (canvasGroup.Alpha, canvasGroup.Interactable) = (1, true);
        yield return Wait.Until(() => DailyMissionUtil.SaveData is not null && DailyMissionUtil.IsInitialized);
        if (!DailyMissionUtil.IsLockThisFunction())
        {
            lockObj.SetActive(false);
            if (DailyMissionUtil.SaveData!.index >= (DailyMissionUtil.main?.CurrentData.datas.Count ?? 0)
                || DailyMissionUtil.IsMissionCompleted && !DailyMissionUtil.main!.IsWaitingCollectReward())
                OnMissionCompleted();
            else
            {
                progressView.Object.SetActive(true);
                progressView.Initialize();
            }
        }
        IsInitialized = true;
    }
}
