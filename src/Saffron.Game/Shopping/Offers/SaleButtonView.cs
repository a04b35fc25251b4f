/*
 * Gives the home page one button that steps through the running offers. OnEnable makes a view
 * model if none was bound, works out the list and shows the button only when the list has entries.
 * A press works out the list again and opens the popup of the offer that OpenOffer returns. The
 * position lives in the view model, so the rotation carries on from press to press.
 */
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

    /// <summary>
    /// Wraps to the start on reaching the count: with two offers it goes 0, 1, 0. The check uses
    /// the list as it is when set, so a later recalculation can leave the index past the end.
    /// </summary>
    public int OfferIndex { get; set => field = value >= _availableOffers.Count ? 0 : value; }

    /// <summary>
    /// Throws for a name outside the table; the names in AvailableOffers come from that same table.
    /// </summary>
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
        // The list may have shrunk since the index was set. With index 2 and one offer left, the
        // first is opened, and the increment to 3 then wraps to 0.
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
        // Offers can start or end while the button is up, so the list from OnEnable may be stale
        // by now.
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
