using Saffron.Game.Shopping;

namespace Saffron.Game.Events.Offers;

/// <summary>The day's one product, on sale until midnight.</summary>
[PopupTemplate("Bundle/TodaySpecial")]
public sealed class TodaySpecialView : Popup
{
    private BS_LimitedTimerText timerText = null!;
    private ShopItem shopItem = null!;

    public void Purchase()
    {
        IAPManager.Instance?.SetPosition(PurchasePosition.MainScene);
        IAPManager.Instance?.OnPurchaseClicked(ProductID.TodaySpecial);
    }

    public void OnExpired() => timerText.SetText("END");

    protected override SceneObject Layout()
    {
        var goods = IAPData.Load().GetProduct(ProductID.TodaySpecial)?.Items.Select(item => RewardTile(item.Item, item.Count, 170)).ToArray() ?? [];
        return Dialog(Phrase("offers/TodaySpecial"), BtnCloseClicked, Accent.Red,
            Hero(OfferArt.TodaySpecial, 280).With(Countdown().At(Anchor.Bottom, 0, -10).As(out timerText)),
            Body(Phrase("offers/today-text"), TextSize.Small),
            Row(goods).Gap(16),
            PriceButton(Purchase).As(out Label price).Pulsing())
            .With(shopItem = new ShopItem { productID = ProductID.TodaySpecial, priceText = price, containButton = false, updatePriceOnAwake = true });
    }

    protected override void OnShow()
    {
        timerText.Setup(TodaySpecialGameActivity.CalculateExpiredTimestamp());
        timerText.onExpire = OnExpired;
        timerText.Active();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        shopItem.InitialLocalizationContent();
    }
}
