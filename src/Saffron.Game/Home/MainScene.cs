using Saffron.Game.App.Timing;
using Saffron.Game.Home.City;
using Saffron.Game.Home.Truck;
using Saffron.Game.Level;
using Saffron.Game.Level.Clear;
using Saffron.Game.Progression.Coins;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Social;

namespace Saffron.Game.Home;

/// <summary>
/// The home page. Each time it is shown it slides its bars in and goes through whatever is due; after a win that ends in the
/// next level's start, unless something else takes over the screen.
/// </summary>
public sealed partial class MainScene : Component
{
    private const float FirstEntrySeconds = 1;

    public MainFlow mainFlow = null!;
    public PlayButton playBtn = null!;
    public CoinBox coinBox = null!;
    public FoodTruckButton? foodTruckBtn;

    /// <summary>Covers the bars until the first entry's popups are over.</summary>
    public SceneObject touchMask = null!;

    /// <summary>Whether the entry's popups are over, so that the page's buttons may open theirs.</summary>
    public bool isFlowComplete;

    private int sceneCount;

    /// <summary>Set while the mission has its turn among the entry's popups.</summary>
    internal bool missionsTurn;

    [NotCopied] private CancellationTokenSource? _cancellationTokenSource;

    public static MainScene? Instance { get => field.OrNull(); private set; }

    /// <summary>Raised before the bars slide in.</summary>
    public static Signal onReadyEnter { get; } = new();

    /// <summary>Raised once the bars are in, before any popup.</summary>
    public static Signal onEnter { get; } = new();

    /// <summary>Whether the bars have come in since the page was last shown.</summary>
    public bool Showing { get; private set; }

    public MainFlow GetFlow() => mainFlow;

    public bool IsFlowCompleted() => isFlowComplete;

    /// <summary>
    /// Whether the mission's widget may open the chest of a full goal: in the mission's turn of the entry's popups, or once they
    /// are over, so that the chest never opens over another feature's popup.
    /// </summary>
    public static bool MissionMayClaim => Instance is not { } page || page.isFlowComplete || page.missionsTurn;

    public void OnFlowCompleted()
    {
        Log.Info("Flow Completed !!!");
        isFlowComplete = true;
    }

    /// <summary>Switches the two buttons that lead away from the city, for as long as something there must not be cut short.</summary>
    public void SetInteractable(bool enable)
    {
        playBtn.SetEnable(enable);
        foodTruckBtn?.SetEnable(enable);
    }

    public IEnumerator ShowUIs(bool animate) => MoveBars(HomePage.SlideIn, animate, visible: true);

    public IEnumerator HideUIs(bool animate) => MoveBars(HomePage.SlideOut, animate, visible: false);

    protected override void OnConstruct() => Instance = this;

    protected override void OnStart() => HomeScene.IsCompleted = true;

    protected override void OnEnable()
    {
        CollectionStars.onMoveEndLocaitionRequested = OnStarIconPositionRequest;
        Log.Info("Calling MainScene::Show");
        UIManager.GetInstance().PushView(nameof(MainScene));
        ListenChestBoxReward();
        (Shopping.Results.CollectionInAppPurchased.onRequestCoinBoxPosition, Shopping.Results.CollectionInAppPurchased.onRequestPlayButtonPosition) =
            (OnCoinBoxPositionRequest, OnPlayButtonPositionRequest);
        Subscribe();
        (isFlowComplete, Showing) = (false, false);
        SetInteractable(false);
        StartRoutine(HideUIs(animate: false));
        _cancellationTokenSource = new();
        Initialize(_cancellationTokenSource.Token).Forget();
    }

    protected override void OnDisable()
    {
        Log.Info("Calling MainScene::Hide");
        Unsubscribe();
        alertAppQuit.SetActive(false);
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
    }

    private async Task Initialize(CancellationToken hidden)
    {
        if (sceneCount == 0)
            await WaitUntilPreprocess(hidden);
        onReadyEnter.Invoke();
        await Frame.Next(hidden);
        await Frame.While(GameController.Instance.IsLoading, hidden);
        await ShowUIs(animate: true);
        hidden.ThrowIfCancellationRequested();
        Showing = true;
        GameController.Instance.CompareDate();
        onEnter.Invoke();
        await OnSceneEnter(hidden);
    }

    private static async Task WaitUntilPreprocess(CancellationToken hidden)
    {
        await Frame.Delay(FirstEntrySeconds, hidden);
        await Frame.Until(() => Player.IsInitialized && LevelManager.IsInitialized && LandmarkUtil.IsInitialized && GameController.IsInitialized, hidden);
    }

    private async Task OnSceneEnter(CancellationToken hidden)
    {
        Log.Info($"Start OnSceneEnter task on {Time.UnscaledNow}");
        await ShowDuePopups();
        SetInteractable(true);
        touchMask.SetActive(false);
        sceneCount++;
        hidden.ThrowIfCancellationRequested();
        GameScene.RemainMoves = 0;

        var isTakenOver = await DoDailyMissionTask() || DoLuckyRaceTask() || DoDeliveryRaceTask() || DoFoodTruckRaceTask();
        if (!isTakenOver && LevelClearPopupB.Playing && await ProcessShowFirstPurchasePromotion())
            BtnLevelStartClicked();
        else
            OnFlowCompleted();
    }

    // No failing feature may leave the page blocked.
    private async Task ShowDuePopups()
    {
        try
        {
            // Progress that could not be read is told of first, while its cloud copy can still take its place.
            await StartRoutine(ProgressLostPopup.TellOnce());
            // What a game closed too soon still owed comes first.
            await StartRoutine(OwedChests.Pay());
            await StartRoutine(LandmarkCompletedPopup.PayOwed());
            await Player.Instance.ClaimPendingMessages();
            if (sceneCount == 0 && SessionRecoder.instance.IsTodayFirstSession())
                await mainFlow.FirstEnterMainFlow();
            if (LevelClearPopupB.Playing)
                await mainFlow.LevelClearFlow();
            // A game closed during the first win skipped the hint on spending its star, which the next run's home page owes.
            else if (sceneCount == 0 && LandmarkUtil.Main is { } cities)
                await StartRoutine(cities.CheckTutorial());
            await ShowNewCityIfAvailable();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Error("Catch error when MainFlow is doing. MainScene::OnSceneEnter", exception);
            FirebaseSDKHelper.LogException(exception);
        }
        catch (OperationCanceledException) when (!IsDead)
        {
            // A feature that gives up only ends the popups.
        }
    }

    private IEnumerator MoveBars(Clip clip, bool animate, bool visible)
    {
        var bars = Require<ClipPlayer>();
        LandmarkUtil.Main?.Current?.ShowWalk(!visible, animate ? HomePage.BarSeconds : 0);
        if (animate)
            yield return bars.Play(clip);
        else
            bars.Sample(clip.Name, clip.Length);
        TimeLimitedCoinBouns.VisibleChanged(visible);
    }
}
