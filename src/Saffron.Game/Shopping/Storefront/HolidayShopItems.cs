using Saffron.Game.Events;
using Saffron.Game.Events.Offers;

namespace Saffron.Game.Shopping.Storefront;

/// <summary>A card that leads to a holiday's offer while that offer runs. It sells nothing itself.</summary>
public abstract class HolidayShopItem<TOffer> : ShopItem, ILimitedShopItem where TOffer : BaseMultipleIAPHolidayOfferGameActivity
{
    protected HolidayShopItem() => containButton = false;

    public abstract string PopupName { get; }

    /// <summary>When the offer ends, in Unix seconds; 0 while it does not run.</summary>
    public static long OfferEnd()
    {
        using var offer = GameActivityContainer.GetActivity<TOffer>();
        return offer is { IsAvailable: true } ? offer.CalculateExpiredTimestamp() : 0;
    }

    public void CheckCondition()
    {
        var end = OfferEnd();
        Object.SetActive(end > 0);
        if (end > 0)
            Object.GetInChildren<LimitedTimeObject>(includeInactive: true)?.SetExpireDate((int)Math.Max(0, end - TimeExtension.UTCNowUnixTimeSecond));
    }

    public override void InitialLocalizationContent() { }

    protected override void OnStart() { }

    protected override void OnEnable() => CheckCondition();
}

public sealed class HalloweenShopItem : HolidayShopItem<HalloweenOfferGameActivity>
{
    public override string PopupName => "Bundle/HalloweenOffer";

    public override void BtnClicked()
    {
        PopupManager.Instance?.ShowPopup(PopupName);
        PopupManager.Instance?.HideShop(showFreeCoin: false);
    }
}

public sealed class EasterShopItem : HolidayShopItem<EasterOfferGameActivity>
{
    public override string PopupName => "Bundle/EasterOffer";

    /// <summary>The shop stays open beneath it.</summary>
    public override void BtnClicked() => PopupManager.Instance?.ShowPopup(PopupName);
}
