/*
 * Builds the extras page and shows either the remove-ads card or the thanks, never both, according
 * to AppManager.AdAvailable. Layout assigns the two cards that Init switches, so the component has
 * to be created through it.
 */
using Saffron.Game.Shopping.Offers;
using Saffron.Game.Shopping.Offers.Previews;

namespace Saffron.Game.Shopping.Storefront;

/// <summary>The page that sells an end to ads, and thanks the player who has bought it.</summary>
public sealed class ShopViewExtras : ShopView
{
    private SceneObject removeAds = null!, thanks = null!;

    public static SceneObject Layout()
    {
        var view = new ShopViewExtras();
        return view.Page("ExtraPage",
        [
            view.removeAds = ShopCards.RemoveAds(),
            view.thanks = Card(Accent.Purple, Hero(ItemID.noads.Icon()), Heading(Phrase("shop/no-ads-owned"))).Width(880).Pad(60, 70),
            ShopCards.Leading("Challenge", Accent.Gold, "offers/trophy", Phrase("offer/challenge"), Phrase("shop/challenge-terms"),
                () => ChallengePopupView.Open()),
            ShopCards.Leading("Packages", Accent.Gold, Art.CoinPile(4), Phrase("package/title"), Phrase("package/terms"),
                () => PackagePanel.Began()),
        ]);
    }

    /// <summary>
    /// Skips the base version, which has nothing to fold here: Layout passes no extra rows.
    /// </summary>
    public override void Init()
    {
        removeAds.SetActive(AppManager.AdAvailable);
        thanks.SetActive(!AppManager.AdAvailable);
    }

    protected override void OnEnable()
    {
        // The base call runs Init, which catches up with changes missed while the page was
        // disabled; the subscription then covers changes while it is open.
        base.OnEnable();
        Player.onInventoryChanged.Add(Init);
    }

    protected override void OnDisable() => Player.onInventoryChanged.Remove(Init);
}
