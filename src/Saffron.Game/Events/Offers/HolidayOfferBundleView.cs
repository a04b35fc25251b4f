using Saffron.Game.Shopping;
using Saffron.Game.Shopping.Offers.Previews;

namespace Saffron.Game.Events.Offers;

/// <summary>
/// A holiday's three products with the time left. A product bought this year leaves the popup, and buying one runs the
/// offers' celebration. Each product shows a picture of its own from the holiday's art, larger as the product grows.
/// </summary>
public abstract class HolidayOfferBundleView<TOffer>(Accent accent, Sprite picture, Sprite[] packs) : MultipleBundleViewBase, ILimitedTimeBundleView
    where TOffer : BaseMultipleIAPHolidayOfferGameActivity
{
    private BS_LimitedTimerText timerText = null!;
    private List<ShopItem> items = [];

    [NotCopied] protected HolidayOfferBundleViewModel<TOffer>? viewModel;

    private static readonly float[] PackPictureSizes = [104, 120, 136];

    public BS_LimitedTimerText LimitedTimerText => timerText;

    public override IReadOnlyList<ShopItem> Items => items;

    protected abstract string Title { get; }

    public void BindViewModel(HolidayOfferBundleViewModel<TOffer> model)
    {
        viewModel = model;
        SetExpiredTime(model.ExpiredTimestamp);
        foreach (var item in items)
            item.Object.SetActive(!model.IsPurchased(item.productID));
    }

    public void SetExpiredTime(long timestamp)
    {
        timerText.Setup(timestamp);
        timerText.onExpire = OnExpired;
        timerText.Active();
    }

    public void OnExpired() => timerText.SetText("END");

    protected override SceneObject Layout()
    {
        var catalogue = IAPData.Load();
        var table = HolidayOfferTable.Of(Title);
        items = [];
        var cards = table.Products.Select((id, tier) =>
        {
            var card = PackLine(catalogue, id, accent, null, out var price, packs[tier], PackPictureSizes[tier]);
            var shopItem = new ShopItem { productID = id, priceText = price, updatePriceOnAwake = true };
            items.Add(shopItem);
            return card.With(shopItem);
        }).ToArray();
        return Dialog(Phrase($"offers/{Title}"), BtnCloseClicked, accent,
            Hero(picture, 220, Countdown().As(out timerText)),
            Body(Phrase("offers/holiday-text"), TextSize.Small),
            Column(cards).Gap(16)).Wide();
    }

    /// <summary>The line of what was bought leaves before the celebration.</summary>
    public override void PurchaseSucceed(ProductID productID)
    {
        if (viewModel is { } model)
            BindViewModel(model);
        base.PurchaseSucceed(productID);
    }

    protected override void OnShow()
    {
        base.OnShow();
        using var offer = GameActivityContainer.GetActivity<TOffer>();
        if (offer is not null)
            BindViewModel(new(offer));
    }
}

/// <summary>What a holiday popup shows of its offer.</summary>
public class HolidayOfferBundleViewModel<TOffer>(TOffer offer) where TOffer : BaseMultipleIAPHolidayOfferGameActivity
{
    public TOffer GameActivity => offer;

    public long ExpiredTimestamp => offer.CalculateExpiredTimestamp();

    public bool IsPurchased(ProductID productID) => offer.IsPurchased(productID);
}

public interface ILimitedTimeBundleView
{
    BS_LimitedTimerText LimitedTimerText { get; }

    void SetExpiredTime(long timestamp);

    void OnExpired();
}
