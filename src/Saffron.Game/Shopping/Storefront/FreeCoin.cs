using Saffron.Game.Progression.Gifts;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Shopping.Storefront;

/// <summary>Offers a few coins for an ad to the player who leaves the shop empty-handed.</summary>
[PopupTemplate("FreeCoin")]
public sealed class FreeCoin : Popup
{
    private const int Coins = 50;
    private const string Placement = "ad_free_coin";

    public void OnAdClicked() => Advertisement.OfferRewarded(Pay, Placement);

    protected override SceneObject Layout() =>
        Dialog(Phrase("shop/free-coins"), BtnCloseClicked, Accent.Jade,
            Hero(Reward(ItemID.coin, Coins, 280)),
            Body(Phrase("shop/free-coins-terms", Coins)),
            AdButton(Phrase("common/free"), OnAdClicked));

    private void Pay()
    {
        // The video is watched: the coins are owed until their chest pays them.
        OwedChests.Book(Placement, ChestBox.Type.WithoutBox, skipOpening: true, (ItemID.coin, Coins));
        Routine.StartDetached(OwedChests.Pay(Placement));
        Dismiss();
    }
}
