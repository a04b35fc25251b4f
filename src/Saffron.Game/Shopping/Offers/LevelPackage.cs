using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.Level;

namespace Saffron.Game.Shopping.Offers;

/// <summary>
/// The card of a milestone level's package. It is on sale for three hours from the first time the player sees it
/// unlocked; a purchase ends the sale for the card it was started on.
/// </summary>
public class LevelPackage : RedrawnShopItem
{
    /// <summary>Seconds of sale from the first unlocked showing.</summary>
    public const long ValidTime = 10800;

    public const int LevelStep = 50;

    private const float GoodsSize = 200;

    /// <summary>The boosters' counts in smaller digits than their sign; the coins bare.</summary>
    public static readonly AmountFormat Amounts = new("x<size=45>{0}</size>", "{0}", TimeExtension.TimeToString);

    public int level;
    public PurchasePosition position = PurchasePosition.OfferPopup;
    public bool disableOnExpire = true;
    public BS_LimitedTimerText timerText = null!;
    public SceneObject timerObj = null!, lockObj = null!;
    public Label lockText = null!;

    /// <summary>The level of the card whose purchase was started last; several cards may sell one product.</summary>
    public static int WillPurchaseLevelPackage { get; private set; }

    public int Level => level;

    private static long Now => WallClock.Source.GetUtcNow().ToUnixTimeSeconds();

    public static string FormatSavedDataKey(int level) => $"level_{level}_package_expire_date";

    /// <summary>
    /// Books a purchase of a package against the card it was started on. It listens for the whole run, since the
    /// screen that sold the package may be gone before the store announces the purchase.
    /// </summary>
    public static void BookPurchase(ProductID product)
    {
        if (product is not (ProductID.LevelPackage1 or ProductID.LevelPackage2) || WillPurchaseLevelPackage <= 0)
            return;
        SavedValue.SetString(FormatSavedDataKey(WillPurchaseLevelPackage), "0");
        WillPurchaseLevelPackage = 0;
    }

    /// <summary>Whether any unlocked package is still on sale; the shop button marks itself while one is.</summary>
    public static bool HasAnyPackageAvailable()
    {
        var now = Now;
        for (var level = LevelStep; level <= GameController.MaxLevelNumber; level += LevelStep)
        {
            if (SavedValue.Has(FormatSavedDataKey(level))
                && long.TryParse(SavedValue.GetString(FormatSavedDataKey(level), "0"), CultureInfo.InvariantCulture, out var expiry) && expiry > now)
                return true;
        }

        return false;
    }

    /// <param name="product">Its rewards are read from the product table.</param>
    /// <param name="level">0 leaves it to the screen that shows it; a level also gives the card a frame and a title.</param>
    public static SceneObject Layout(ProductID product, int level = 0)
    {
        var card = new LevelPackage { productID = product, level = level, containButton = false };
        SceneObject[] body =
        [
            Countdown().As(out card.timerText).As(out card.timerObj),
            Inset(Row([.. IAPData.Load().GetProduct(product)!.Items.Select(item => Goods(item.Item, item.Count))]).Gap(70)),
            PriceButton(card.BtnClicked).As(out Label price),
            Row(Picture(Icons.Lock, 90), Caption("").As(out card.lockText)).Named("Lock").Gap(20).As(out card.lockObj),
        ];
        var root = level > 0
            ? Card(Accent.Gold, [Outlined(Phrase("shop/level-package", level), TextSize.Large, Accent.Gold), .. body]).Width(960)
            : Column(body);
        return root.Named($"{product}_{level}").With(card).Set<LevelPackage>(package => package.priceText = price);
    }

    // A booster's sign takes the label's size and its count a larger one, so its label is smaller than the coins'.
    private static SceneObject Goods(ItemID item, int count) =>
        item == ItemID.coin ? Reward(item, count, GoodsSize, Amounts) : Reward(item, count, GoodsSize, Amounts).Restyled(style => style with { Size = (float)TextSize.Small });

    public bool IsLock() => Player.Instance.GetLatestLevelNumber() < level;

    /// <summary>Also opens the sale window on the first unlocked showing.</summary>
    public bool IsExpired()
    {
        var key = FormatSavedDataKey(level);
        var now = Now;
        if (SavedValue.Has(key))
        {
            if (!long.TryParse(SavedValue.GetString(key), CultureInfo.InvariantCulture, out var expiry) || now >= expiry)
                return true;
            timerText.Setup(expiry);
            return false;
        }

        timerText.Setup(now + ValidTime);
        SavedValue.SetString(key, (now + ValidTime).ToString(CultureInfo.InvariantCulture));
        return false;
    }

    public override void Initialize()
    {
        var locked = IsLock();
        lockObj.SetActive(locked);
        timerObj.SetActive(!locked);
        Object.FindBelow("Buy")?.SetActive(!locked);
        if (!locked && IsExpired() && disableOnExpire)
        {
            Object.SetActive(false);
            return;
        }

        lockText.Text = Phrase("shop/unlock-at-level", level);
        InitialLocalizationContent();
    }

    public override void BtnClicked()
    {
        WillPurchaseLevelPackage = level;
        IAPManager.Instance?.SetPosition(position);
        IAPManager.Instance?.OnPurchaseClicked(productID);
    }

    // A purchase's booking is BookPurchase's; the card only redraws. One made without a level waits for its level.
    protected override bool CanDraw => level > 0;
}
