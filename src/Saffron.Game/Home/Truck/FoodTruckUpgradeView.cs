/*
 * Builds and runs the tab where the next truck stage is bought. SetVisible(true) resets the state
 * and starts Initialize, which fills the tab a frame later from the saved data or shows the
 * completed panel. Coins, the last required ad and a star bundle purchase all lead to Upgrade,
 * which saves the stage, books its gift, moves the bar, opens FoodTruckUpgradeFlowPopup and asks
 * the owner to close through onPanelClosed. GameController.FoodTruckUpgradeResult is 1 once a
 * stage is bought and 0 when the tab opens or coins fall short.
 */
using Saffron.Game.Level;
using Saffron.Game.Shopping;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Home.Truck;

/// <summary>The Upgrade tab: the truck's bar with its milestones, and the ways to pay for the next stage.</summary>
public sealed class FoodTruckUpgradeView : Component
{
    public const string AdPlacement = "food_truck_upgrade";

    private const int Markers = 5;

    /// <summary>The truck's picture with its rays, the space between the tab's parts, and the stage's info button.</summary>
    private const float HeroHeight = 325 * 1.1f, Gap = 20, InfoSize = 72;

    public SceneObject box = null!, boxOnCompleted = null!, starBundle = null!;
    public Label coinCounter = null!, coinCounterInLong = null!, adCounter = null!, stageText = null!;
    public SceneObject coinLongBtn = null!, coinBtn = null!, adBtn = null!;
    public ProgressBar progressBar = null!;
    public float barWidth = 640;
    public float progressBarSpeed = 0.1f;
    public Image carImage = null!;
    public FoodTruckMilestoneObject[] milestoneObjects = [];

    /// <summary>What a stage brings, for a moment.</summary>
    public MoreInfoBoxView infoBox = null!;

    /// <summary>Asks the popup to close.</summary>
    public readonly Signal onPanelClosed = new();

    /// <summary>
    /// Set at the start of Upgrade and cleared only when the tab is next shown, so the buttons stay
    /// refused while the popup closes.
    /// </summary>
    [NotCopied] private bool _isUpgradePlaying;

    public bool IsUpgradePlaying => _isUpgradePlaying;

    /// <summary>
    /// The tab relies on a loaded truck: the null check is waived here, so nothing in this class
    /// may run before FoodTruckCore.Main is set.
    /// </summary>
    private static FoodTruckCore Truck => FoodTruckCore.Main!;

    public static SceneObject View(out FoodTruckUpgradeView view)
    {
        var made = view = new FoodTruckUpgradeView();
        var markers = new SceneObject[Markers];
        for (var marker = 0; marker < Markers; marker++)
            markers[marker] = FoodTruckMilestoneObject.View();
        // Kept in bar order, because Initialize and ProcessProgress both address the markers by
        // index.
        made.milestoneObjects = [.. markers.Select(marker => marker.Require<FoodTruckMilestoneObject>())];
        return Column(
            Hero(Picture(FoodTruckArt.Model("Hotdog", FoodTruckArt.Models[0]), 520, 325).As(out made.carImage)),
            Row(Caption("", TextSize.Large).As(out made.stageText), IconButton(Icons.Info, made.OnInfoClicked, size: InfoSize)).Gap(16),
            Column(
                Box(made.barWidth, 110, [Bar(Accent.Orange, height: 60).Width(made.barWidth).At(0, 0).As("Groove", out made.progressBar), .. markers]),
                Row(
                    CoinButton(0, made.OnCoinClicked).Width(368).As(out made.coinBtn).As(out made.coinCounter),
                    AdButton("", made.OnAdClicked).Width(368).As(out made.adBtn).As(out made.adCounter)).Gap(24),
                CoinButton(0, made.OnCoinClicked, Phrase("food_truck/next_stage")).As(out made.coinLongBtn).As(out made.coinCounterInLong),
                Tile(Accent.Pink,
                    Row(Leaning(Art.Chest(ChestColor.Red, open: true), 156, 104),
                        Column(
                            Outlined(Phrase("offer/StarBundle"), TextSize.Medium, Accent.Pink).Left().Stretch(),
                            Paragraph(Phrase("food_truck/star_bundle"), TextStyles.On(Accent.Pink, TextSize.Small) with { Align = TextAlign.Left })).Gap(4).Stretch(),
                        PriceButton(made.OnStarBundleClicked).Small(196).As(out Label price)).Gap(12))
                    .With(new ShopItem { productID = ProductID.StarBundle, priceText = price, containButton = false, updatePriceOnAwake = true })
                    .Named("StarBundle").As(out made.starBundle)).Gap(24).As(out made.box),
            Inset(Body(Phrase("food_truck/completed"))).Named("Completed").Hidden().As(out made.boxOnCompleted),
            // Hung under its button, over the stage bar for the moment it shows and clear of the truck it tells of; last, so that it
            // lies over the bar.
            Tile(Accent.Cream, Note(Phrase("food_truck/upgrade_info"))).Width(ContentWidth).Dock(Anchor.Top, 0, -(HeroHeight + Gap + InfoSize + 8))
                .With(new MoreInfoBoxView()).With(new ClipPlayer(Landings.Bump)).Hidden().As(out made.infoBox)).Named("Upgrade").Gap(Gap).With(made);
    }

    public void SetVisible(bool visible)
    {
        if (!visible)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        GameController.Instance.FoodTruckUpgradeResult = 0;
        _isUpgradePlaying = false;
        // Ends an Initialize or Upgrade left from an earlier showing, which would otherwise go on
        // changing the bar and labels under the new one.
        StopAllRoutines();
        StartRoutine(Initialize());
    }

    public void OnCoinClicked()
    {
        if (_isUpgradePlaying)
            return;
        Sounds.Play("UIButton");
        var price = Truck.UpgradeElement.requiredCoins;
        // A balance equal to the price is enough. The price is taken at once, by earning a
        // negative amount, before the upgrade routine starts.
        if (Player.Instance.Coin >= price)
        {
            CoinBox.EarnCoin(-price);
            CoinBox.StartSync(true);
            StartRoutine(Upgrade());
            return;
        }

        // Too few coins: the shortage is announced for others to answer, the result stays 0 and
        // the popup is asked to close.
        EventBus.Raise(new InventoryNotEnoughEvent(ItemID.coin));
        GameController.Instance.FoodTruckUpgradeResult = 0;
        onPanelClosed.Invoke();
    }

    public void OnAdClicked()
    {
        if (!_isUpgradePlaying)
            Advertisement.OfferRewarded(GetRewarded, AdPlacement);
    }

    /// <summary>Each ad counts towards the stage, and the one that completes the count buys it.</summary>
    public void GetRewarded()
    {
        // The ad is counted before the check, so it counts itself: with 3 needed and 2 watched,
        // this one makes 3 and starts the upgrade. Short of that, only the label changes.
        Truck.SaveRewardedAdWatched();
        if (Truck.IsWatchedAdEnough())
            StartRoutine(Upgrade());
        else
            ShowAdCount();
    }

    /// <summary>
    /// The star bundle button does not buy directly; it raises this event, and the tab answers it
    /// while enabled. The product is not filtered here, so a click raised elsewhere is passed on
    /// too. The position is set first, so that it is in place when the purchase begins.
    /// </summary>
    public void HandleIAPBuyClicked(IAPBuyClickEvent click)
    {
        if (_isUpgradePlaying)
            return;
        IAPManager.Instance?.SetPosition(PurchasePosition.FoodTruckUpgradePopup);
        IAPManager.Instance?.OnPurchaseClicked(click.ProductID);
    }

    public void HandleIAPPurchaseResultReceived(IAPPurchaseResultEvent result)
    {
        // Only a completed star bundle purchase buys a stage; failed results and other products
        // are ignored.
        if (result is { ProductName: ProductID.StarBundle, IsComplete: true } && !_isUpgradePlaying)
            StartRoutine(Upgrade());
    }

    /// <summary>
    /// The stage is counted and saved and its gift booked before the first yield, so stopping the
    /// routine while the bar moves costs only the show, not the stage or the gift.
    /// </summary>
    public IEnumerator Upgrade()
    {
        (_isUpgradePlaying, GameController.Instance.FoodTruckUpgradeResult) = (true, 1);
        // The tutorial's word over the popup has served its purpose once a stage is bought, so it
        // is closed if open.
        if (PopupManager.Instance?.GetPopup<FoodtruckTutorial>(out var tutorial) == true)
            tutorial.BtnCloseClicked();
        Truck.savedData.StageCompleted();
        Truck.savedData.Save();
        ShowStagesBuilt();
        FoodTruckUpgradeFlowPopup.BookStageGift();
        yield return ProcessProgress();
        PopupManager.Instance?.ShowPopup(FoodTruckUpgradeFlowPopup.PopupName);
        onPanelClosed.Invoke();
    }

    public IEnumerator ProcessProgress()
    {
        var (stage, count, target) = (Truck.savedData.currentStage, Truck.upgradeData.Count, Truck.ProgressValue);
        // Taken once, so the bar moves by the same amount each frame: a Time.Step of 0.02 at speed
        // 0.1 gives 0.002.
        var step = progressBarSpeed * Time.Step;
        while (Math.Abs(progressBar.GetValue() - target) > 0.01f)
        {
            var left = target - progressBar.GetValue();
            // A step longer than what is left lands on the target, so the bar cannot swing back
            // and forth across it. Math.Sign lets it move down as well as up.
            progressBar.SetValue(Math.Abs(left) <= step ? target : progressBar.GetValue() + Math.Sign(left) * step);
            yield return null;
        }

        // The loop stops within 0.01 of the target, so the last bit is closed here.
        progressBar.SetValue(target);
        // Stage 1 lights the marker at index 0 and stage 2 the one at index 1. Stage 0, the last
        // stage, and a stage with no marker light none.
        if (stage > 0 && stage < count && milestoneObjects.Length >= stage && milestoneObjects[stage - 1].Exists())
        {
            milestoneObjects[stage - 1].Active = true;
            yield return milestoneObjects[stage - 1].PlayActiveAnimation();
        }
    }

    protected override void OnEnable()
    {
        // Subscribed only while enabled, so a hidden tab neither starts purchases nor turns a
        // purchase into a stage.
        EventBus.Subscription<IAPBuyClickEvent>(HandleIAPBuyClicked);
        EventBus.Subscription<IAPPurchaseResultEvent>(HandleIAPPurchaseResultReceived);
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscription<IAPBuyClickEvent>(HandleIAPBuyClicked);
        EventBus.Unsubscription<IAPPurchaseResultEvent>(HandleIAPPurchaseResultReceived);
    }

    private void OnInfoClicked() => infoBox.Open();

    private void OnStarBundleClicked() => EventBus.Raise(new IAPBuyClickEvent(ProductID.StarBundle));

    private IEnumerator Initialize()
    {
        yield return null;
        var truck = Truck;
        if (truck.HasAllFoodTruckCompleted())
        {
            carImage.Sprite = truck.GetGoalIcon();
            // The label's parent is the row that also holds the info button, so both go together.
            stageText.Object.Parent!.SetActive(false);
            starBundle.SetActive(false);
            box.SetActive(false);
            boxOnCompleted.SetActive(true);
            yield break;
        }

        var (stage, count) = (truck.savedData.currentStage, truck.upgradeData.Count);
        stageText.Object.Parent!.SetActive(true);
        ShowStagesBuilt();
        coinCounter.Text = coinCounterInLong.Text = $"{truck.UpgradeElement.requiredCoins}";
        // The first stage offers coins and ads side by side; later stages offer the long coin
        // button and the star bundle instead.
        adBtn.SetActive(stage == 0);
        coinBtn.SetActive(stage == 0);
        coinLongBtn.SetActive(stage != 0);
        starBundle.SetActive(stage != 0);
        ShowAdCount();
        progressBar.SetValue(truck.ProgressValue);
        carImage.Sprite = truck.GetStageIcon(stage);
        var milestones = truck.upgradeData.GetMilestones();
        for (var marker = 0; marker < milestoneObjects.Length; marker++)
        {
            // Markers beyond the milestone list take the stage count, which can never be below the
            // current stage's index, so they stay inactive.
            var reached = marker < milestones.Count ? milestones[marker] : count;
            var place = milestoneObjects[marker].Content;
            // Milestones count from 0 and x from the bar's middle, hence the + 1 and the half
            // width. With a width of 640, 8 stages and milestone 3, x is 640 * 4 / 8 - 320 = 0,
            // the middle.
            place.At(barWidth * (reached + 1) / count - barWidth / 2, place.LocalPosition.Y);
            // Milestone 3 is the fourth stage, so it lights when 4 stages are built: 3 < 4.
            milestoneObjects[marker].Active = reached < stage;
        }

        box.SetActive(true);
        boxOnCompleted.SetActive(false);
    }

    /// <summary>Counted as the home page's truck button counts, and from the moment a stage is bought: the stages built so far.</summary>
    private void ShowStagesBuilt() => stageText.Text = Phrases.Format("food_truck/stage", Truck.savedData.currentStage, Truck.upgradeData.Count);

    private void ShowAdCount() =>
        adCounter.Text = Phrases.Format("food_truck/watch_ads", Truck.savedData.watchedAdCount, Truck.UpgradeElement.requiredAds);
}
