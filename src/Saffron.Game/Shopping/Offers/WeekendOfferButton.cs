/*
 * Puts the weekend offer on the home page's right rail, with a countdown. Build makes the button
 * and its timer text, which OnEnable needs: it checks whether the offer is due, starts the
 * countdown only then, and shows or hides the button to match. Between OnEnable and OnDisable it
 * also listens for purchases.
 */
using Saffron.Game.Home;

namespace Saffron.Game.Shopping.Offers;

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
        // The event reports other products too, and those must leave the button up.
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

    /// <summary>
    /// Pairs with the Add in OnEnable, so a disabled button no longer hears purchases.
    /// </summary>
    protected override void OnDisable() => IAPManager.OnPurchasedProductEvent.Remove(OnIAPPurchaseCompleted);
}
