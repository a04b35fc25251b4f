using Saffron.Game.Shopping;

namespace Saffron.Game.Events.Offers;

/// <summary>The shop's tile of today's special, there while the offer's day of sale runs.</summary>
public sealed class TodaySpecialShopItem : ShopItem, ILimitedShopItem
{
    public TodaySpecialShopItem() => productID = ProductID.TodaySpecial;

    public void CheckCondition()
    {
        using var offer = GameActivityContainer.GetActivity<TodaySpecialGameActivity>();
        Object.SetActive(offer is { IsExpired: false });
    }

    protected override void OnEnable() => CheckCondition();
}
