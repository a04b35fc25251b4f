using Saffron.Game.App;
using Saffron.Game.App.Settings;
using Saffron.Game.Home;
using Saffron.Game.Home.City;
using Saffron.Game.Level.Hud;
using Saffron.Game.Rules.Boosters;

namespace Saffron.Game.Level;

/// <summary>Owns the road from the home page into a level and back. It lives for the whole run.</summary>
public sealed partial class GameController : Component
{
    public const int MaxLevelNumber = 4200;

    public GameScene gameScene = null!;

    /// <summary>The parent of the effect panel and of a mini-game's screen.</summary>
    public SceneObject uiContainer = null!;

    public LevelLoading levelLoading = null!;

    /// <summary>Levels cleared today, in this run.</summary>
    public int TotalPlayCount;

    /// <summary>Kept here for the food-truck screens, which come and go.</summary>
    public int FoodTruckUpgradeResult;

    private bool _isStartInitialize;

    public static GameController Instance { get; private set; } = null!;

    public static bool IsInitialized { get; private set; }

    /// <summary>The record of the level started most recently.</summary>
    public LevelProgressSession ProgressSession { get; private set; } = new(0);

    public bool IsLoading() => levelLoading.Exists() && levelLoading.IsShown;

    public bool IsSceneTranslate() => IsLoading();

    public void Initialize()
    {
        if (_isStartInitialize || IsInitialized)
            return;
        _isStartInitialize = true;
        StartRoutine(StartUp());
    }

    protected override void OnStart()
    {
        Instance = this;
        SessionAssistant.main.host = this;
        Clear.LevelClearPopupB.Playing = false;
        BoosterSelector.onComplete.Add(OnBoosterSelectorCompleted);
        levelLoading.Show();
        Initialize();
    }

    protected override void OnDestroy()
    {
        IsInitialized = false;
        BoosterSelector.onComplete.Remove(OnBoosterSelectorCompleted);
        EventBus.Unsubscription<InventoryNotEnoughEvent>(HandleInventoryNotEnoughReceived);
    }

    private static void HandleInventoryNotEnoughReceived(InventoryNotEnoughEvent _) => PopupManager.Instance?.ShowShop();

    private IEnumerator StartUp()
    {
        Templates.Load(EffectPanel.Path)?.Copy(uiContainer);
        UIAssistant.main.ArraysConvertation();
        yield return Wait.Until(() => AppManager.IsInitialized);
        LandmarkUtil.LoadScene();
        yield return Wait.Until(() => LandmarkUtil.IsInitialized && ThirdPartySDK.isInitialized);
        EventBus.Subscription<InventoryNotEnoughEvent>(HandleInventoryNotEnoughReceived);
        IsInitialized = true;

        yield return Wait.Seconds(1);
        if (!TermOfUse.IsAcceptTermOfUse())
            yield return AskForTerms();
        if (!TermOfUse.IsAcceptTermOfUse())
        {
            AppManager.QuitApp();
            yield break;
        }

        // Before a player whose progress was lost is sent to the first level, so that a cloud copy can still take its place.
        yield return OverLoading(ProgressLostPopup.TellOnce());

        if (Player.Instance.GetLatestLevelNumber() <= 0 && LevelManager.Instance.GetDesign(1) is { } first)
        {
            yield return null;
            StartLevel(first);
            yield break;
        }

        levelLoading.Hide();
        yield return BasePopup.WaitUntil(PopupManager.Instance?.ShowPopup(HomeScene.PopupName));
        UIAssistant.main.ShowPage(GameFrame.HomePage, immediate: true);
    }

    private static IEnumerator AskForTerms()
    {
        yield return Wait.Seconds(1);
        yield return OverLoading(BasePopup.WaitUntil(PopupManager.Instance!.ShowPopup("TermOfUse")));
    }

    /// <summary>Runs a popup's steps with the popups above the loading cover, which still hides the page behind.</summary>
    private static IEnumerator OverLoading(IEnumerator popup)
    {
        var canvas = PopupManager.Instance!.GetDynamicPopupContainer().Object.Require<Canvas>();
        canvas.Layer = ConstVariable.LAYER_ID_LOADING;
        yield return popup;
        canvas.Layer = ConstVariable.LAYER_ID_POPUP;
    }
}
