using Saffron.Game.Home;

namespace Saffron.Game.Shopping.Offers;

/// <summary>Which holiday product is on sale this month, and how often a cleared level may bring one up.</summary>
public static class EventOfferUtil
{
    private const long Interval = 600;

    /// <summary>Unix seconds; lives for the run.</summary>
    public static long latestEventShownDate;

    /// <summary>The name of this month's holiday product, or the empty name outside November and December.</summary>
    public static bool GetEvent(out string eventName)
    {
        eventName = WallClock.Now.Month switch
        {
            11 => nameof(ProductID.ThanksGivingOffer),
            12 => nameof(ProductID.ChristmasOffer),
            _ => "",
        };
        return eventName.Length > 0;
    }

    /// <summary>True at most once in ten minutes; a true answer starts the ten minutes again.</summary>
    public static bool IsAnyEventAvailableOnClear()
    {
        var now = TimeExtension.UTCNowUnixTimeSecond;
        if (now - latestEventShownDate <= Interval)
            return false;
        latestEventShownDate = now;
        return true;
    }
}

/// <summary>A home button for one holiday's product, there in its month until it is bought.</summary>
public abstract class EventIAPButton : Component, IHomeWidget, IPurchaseCompletedListener
{
    /// <summary>The product's name, which is also its popup's.</summary>
    public string eventName = "";

    public HomePlace Place => HomePlace.RightRail;

    public abstract int Order { get; }

    protected abstract Sprite Picture { get; }

    protected abstract Accent Accent { get; }

    public static string PopupOf(string eventName) => "Bundle/" + eventName;

    public SceneObject Build(MainScene page) =>
        RailButton(Picture, Accent, page.WhenFree(OnClicked), Phrase("offer/sale")).Named(GetType().Name).With(this);

    public void OnClicked() => PopupManager.Instance?.ShowPopup(PopupOf(eventName));

    public void OnIAPPurchaseCompleted(ProductID productID)
    {
        if (productID.ToString() == eventName)
            Object.SetPresent(false);
    }

    protected override void OnEnable()
    {
        if (string.IsNullOrEmpty(eventName))
            throw new InvalidOperationException("The current variable must have a initial value.");
        IAPManager.OnPurchasedProductEvent.Add(OnIAPPurchaseCompleted);
        Object.SetPresent(EventOfferUtil.GetEvent(out var current) && current == eventName);
    }

    protected override void OnDisable() => IAPManager.OnPurchasedProductEvent.Remove(OnIAPPurchaseCompleted);
}

public sealed class ThanksGivingOfferButton : EventIAPButton
{
    public ThanksGivingOfferButton() => eventName = nameof(ProductID.ThanksGivingOffer);

    public override int Order => 884;

    protected override Sprite Picture => "offers/pie";

    protected override Accent Accent => Accent.Orange;
}

public sealed class ChristmasOfferButton : EventIAPButton
{
    public ChristmasOfferButton() => eventName = nameof(ProductID.ChristmasOffer);

    public override int Order => 885;

    protected override Sprite Picture => "offers/tree";

    protected override Accent Accent => Accent.Green;
}
