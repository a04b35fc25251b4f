namespace Saffron.Game.Shopping.Storefront;

/// <summary>Lays out the shop's cards from the product table, so that a card shows what its product grants.</summary>
public sealed class ShopCards(IAPData table)
{
    private const float Width = 960;

    /// <param name="tag">The phrase on a ribbon over its corner.</param>
    /// <param name="item">The card's own kind of item, for a card that comes and goes.</param>
    public SceneObject Bundle(ProductID product, Accent accent, Sprite picture, string? tag = null, ShopItem? item = null)
    {
        var extras = table.GetProduct(product)!.Items.Where(reward => reward.Item != ItemID.coin).ToArray();
        // A bundle of coins alone has no boosters to fill the right: its picture and its coins share the well instead.
        var (pictureX, coinsAt) = extras.Length == 0 ? (-170f, new Vector2(150, 76)) : (-270f, new Vector2(-270, -24));
        var card = Box(Width, 490,
            Box(Width - 48, 310).On(Slabs.Matte(Accent.Cream)).At(0, 68),
            Glow(380).At(pictureX, 90),
            Picture(picture, 220).At(pictureX, 96),
            (extras.Length == 0 ? CoinCount(product).Scaled(1.4f) : CoinCount(product)).At(coinsAt.X, coinsAt.Y),
            Grid(3, 156, 132, [.. extras.Select(reward => Reward(reward.Item, reward.Count, 108, AmountFormat.Products))]).At(170, 76),
            Outlined(Phrase($"shop/{product}"), TextSize.Large, accent).Left().Size(540, 80).At(-164, -142),
            Price(out var price).At(296, -148)).On(Slabs.Matte(accent));
        if (tag is not null)
            card.With(Ribbon(Phrase(tag), Accent.Red, 250).At(Anchor.TopLeft, 116, -32).Tilted(8));
        return Selling(card, product, price, item);
    }

    public SceneObject Coins(ProductID product, Sprite picture) =>
        Selling(Box(Width, 210,
            Glow(260).At(-350, 10),
            Picture(picture, 170).At(-350, 10),
            CoinCount(product).At(-60, 10),
            Price(out var price).At(296, 6)).On(Slabs.Matte(Accent.Cream)), product, price);

    public static SceneObject RemoveAds() =>
        Feature(ProductID.RemoveAds, Accent.Purple, ItemID.noads.Icon(), Phrase("shop/no-ads"), Phrase("shop/no-ads-terms"));

    /// <summary>This season's pass, in the place of the great bundle while a season runs.</summary>
    public static SceneObject ChefPass() =>
        Feature(ProductID.ChefPass, Accent.Royal, "pass/hero", Phrase("shop/ChefPass"), Phrase("shop/pass-terms"), new ChefPassShopItem());

    /// <summary>A holiday's card, which leads to its offer and counts down to its end.</summary>
    public static SceneObject Holiday<TOffer>(HolidayShopItem<TOffer> item, string name, Accent accent, Sprite picture)
        where TOffer : Events.Offers.BaseMultipleIAPHolidayOfferGameActivity
    {
        var timer = new LimitedTimeObject { targetName = name };
        return Leading(name, accent, picture, Phrase($"offers/{name}"), Phrase("shop/holiday-terms"), item.BtnClicked)
            .With(Countdown().At(Anchor.TopLeft, 160, -14).As(out timer.timerText).With(timer))
            .With(item);
    }

    /// <summary>A card that sells nothing itself, but leads to an offer.</summary>
    public static SceneObject Leading(string name, Accent accent, Sprite picture, string title, string terms, Action onClick) =>
        Box(Width, 400,
                Box(Width - 48, 230).On(Slabs.Matte(Accent.Cream)).At(0, 60),
                Glow(300).At(-290, 70),
                Picture(picture, 210).At(-290, 70).Bobbing(),
                Body(terms).Size(540, 210).At(160, 70),
                Outlined(title, TextSize.Large, accent).Left().Size(480, 80).At(-194, -132),
                PrimaryButton(Phrase("shop/look"), onClick).Small(250).At(326, -136))
            .On(Slabs.Matte(accent)).Named(name);

    private static SceneObject Feature(ProductID product, Accent accent, Sprite picture, string title, string terms, ShopItem? item = null) =>
        Selling(Box(Width, 490,
            Box(Width - 48, 310).On(Slabs.Matte(Accent.Cream)).At(0, 68),
            Picture(picture, 230).At(-290, 76),
            Body(terms).Size(600, 260).At(130, 76),
            Outlined(title, TextSize.Large, accent).Left().Size(540, 80).At(-164, -142),
            Price(out var price).At(296, -148)).On(Slabs.Matte(accent)), product, price, item);

    /// <summary>A milestone package, on sale for a while once its level is cleared.</summary>
    public static SceneObject LevelPackage(ProductID product, int level) => Offers.LevelPackage.Layout(product, level);

    private static SceneObject Price(out Label price) => PriceButton(null, Phrase("shop/buy")).Small(300).As(out price);

    private static SceneObject Selling(SceneObject card, ProductID product, Label price, ShopItem? item = null)
    {
        item ??= new ShopItem();
        (item.productID, item.priceText) = (product, price);
        return card.Named(product.ToString()).With(item);
    }

    // None at all for a product without coins.
    private SceneObject CoinCount(ProductID product)
    {
        var coins = table.GetProduct(product)!.Items.Where(reward => reward.Item == ItemID.coin).Sum(reward => reward.Count);
        return coins > 0 ? Amount(Art.Coin, RewardView.AmountText(ItemID.coin, coins)) : Box(0, 0);
    }
}
