using Saffron.Game.Home;

namespace Saffron.Game.Shopping.Offers;

/// <summary>The offers running now, in a fixed order; each press of the sale button opens the next.</summary>
public sealed class SaleButtonViewModel
{
    public const string WeekendOffer = "WeekendOffer", TodaySpecial = "TodaySpecial";

    private static readonly (string Offer, string Popup)[] Offers =
    [
        (WeekendOffer, "Bundle/WeekendOfferPreview"),
        (TodaySpecial, IAPRecommendationManager.TodaySpecial),
        ("Halloween", IAPRecommendationManager.HalloweenOffer),
        ("BlackFriday", IAPRecommendationManager.BlackFridayOffer),
        ("Easter", IAPRecommendationManager.EasterOffer),
    ];

    private readonly List<string> _availableOffers = [];

    public IReadOnlyList<string> AvailableOffers => _availableOffers;

    public int OfferIndex { get; set => field = value >= _availableOffers.Count ? 0 : value; }

    public static string PopupOf(string offer) => Offers.First(entry => entry.Offer == offer).Popup;

    public void CalculateAvailableOffers()
    {
        _availableOffers.Clear();
        foreach (var (offer, popup) in Offers)
        {
            if (offer == WeekendOffer ? IAPRecommendationManager.CheckConditionWithWeekendOfferOnMainScene(false) : IAPRecommendationManager.IsOfferAvailable(popup))
                _availableOffers.Add(offer);
        }
    }

    /// <summary>The offer to open, or null when none runs; the next call gives the one after.</summary>
    public string? OpenOffer()
    {
        if (_availableOffers.Count == 0)
            return null;
        var offer = _availableOffers[OfferIndex < _availableOffers.Count ? OfferIndex : 0];
        OfferIndex++;
        return offer;
    }
}

/// <summary>A home button that shows while any offer runs.</summary>
public sealed class SaleButtonView : Component, IHomeWidget
{
    private SaleButtonViewModel? viewModel;

    public HomePlace Place => HomePlace.RightRail;

    public int Order => 880;

    public SceneObject Build(MainScene page) =>
        RailButton(Art.Chest(ChestColor.Green, open: true), Accent.Teal, page.WhenFree(OnClicked), Phrase("offer/sale")).Named("SaleButton").With(this);

    public void BindViewModel(SaleButtonViewModel model) => viewModel = model;

    public void OnClicked()
    {
        if (viewModel is null)
            return;
        viewModel.CalculateAvailableOffers();
        if (viewModel.OpenOffer() is { } offer)
            PopupManager.Instance?.ShowPopup(SaleButtonViewModel.PopupOf(offer));
    }

    public void SetEnable(bool enable) => Object.SetPresent(enable);

    protected override void OnEnable()
    {
        if (viewModel is null)
            BindViewModel(new());
        viewModel!.CalculateAvailableOffers();
        SetEnable(viewModel.AvailableOffers.Count > 0);
    }
}

/// <summary>The weekend offer and its time left, while it is due; buying it retires the button.</summary>
public sealed class WeekendOfferButton : Component, IHomeWidget, IPurchaseCompletedListener
{
    private BS_LimitedTimerText _timer = null!;

    public HomePlace Place => HomePlace.RightRail;

    public int Order => 870;

    public SceneObject Build(MainScene page) =>
        RailButton(Art.Gift(GiftColor.Blue), Accent.Blue, page.WhenFree(OnClicked)).As(out _timer).Named(nameof(WeekendOfferButton)).With(this);

    public void OnClicked() => PopupManager.Instance?.ShowPopup("Bundle/WeekendOfferPreview");

    public void OnIAPPurchaseCompleted(ProductID productID)
    {
        if (productID == ProductID.WeekendOffer)
            SetVisible(false);
    }

    public void SetVisible(bool visible) => Object.SetPresent(visible);

    protected override void OnEnable()
    {
        IAPManager.OnPurchasedProductEvent.Add(OnIAPPurchaseCompleted);
        var due = IAPRecommendationManager.CheckConditionWithWeekendOfferOnMainScene(false);
        if (due)
            Previews.WeekendOfferPreview.StartCountdown(_timer, nameof(WeekendOfferButton));

        SetVisible(due);
    }

    protected override void OnDisable() => IAPManager.OnPurchasedProductEvent.Remove(OnIAPPurchaseCompleted);
}
