/*
 * Builds a scrolling page whose extra rows can be folded away. Page records those rows and
 * attaches this component; each enabling then runs Init, which folds them again, and the button
 * unfolds them until the next one.
 */
namespace Saffron.Game.Shopping.Storefront;

/// <summary>A page of the shop. Its dearer products wait behind a button.</summary>
public class ShopView : Component
{
    private SceneObject[] ignoreItems = [];
    private SceneObject? moreOfferBtn;
    private bool _showingAllItems;

    /// <summary>
    /// Steps 0 to 4 give Coins1 to Coins5 with piles 1 to 5, so those enum values must stay
    /// consecutive. Coins6 is the folded row.
    /// </summary>
    public static SceneObject Coins(ShopCards cards) => new ShopView().Page("CoinPage",
        [.. Enumerable.Range(0, 5).Select(step => cards.Coins(ProductID.Coins1 + step, Art.CoinPile(step + 1)))],
        cards.Coins(ProductID.Coins6, Art.Chest(ChestColor.Red, open: true)));

    public virtual void Init() => ShowingAllItems(false);

    public void ShowingAllItems(bool enable)
    {
        _showingAllItems = enable;
        foreach (var item in ignoreItems)
            item.SetActive(enable);
        // Null when the page was built without extra rows, since Page adds the button only for
        // them.
        moreOfferBtn?.SetActive(!enable);
    }

    public void BtnMoreOfferClicked() => ShowingAllItems(true);

    public bool IsShowingAllItem() => _showingAllItems;

    protected SceneObject Page(string name, SceneObject[] defaultItems, params SceneObject[] more)
    {
        ignoreItems = more;
        List<SceneObject> rows = [.. defaultItems, .. more];
        if (more.Length > 0)
            rows.Add(moreOfferBtn = SecondaryButton(Phrase("shop/more"), BtnMoreOfferClicked).Named("MoreOffers"));
        return ScrollList([.. rows]).Bare().Grow().Named(name).With(this);
    }

    protected override void OnEnable() => Init();
}
