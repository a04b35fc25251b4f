namespace Saffron.Game.Shopping.Storefront;

/// <summary>Lays out the shop's cards from the product table, so that a card shows what its product grants.</summary>
public sealed class ShopCards(IAPData table)
{
    private const float Width = 960;

    /// <param name="tag">The phrase on a ribbon over its corner.</param>
    public SceneObject Bundle(ProductID product, Accent accent, Sprite picture, string? tag = null)
    {
        var extras = table.GetProduct(product)!.Items.Where(reward => reward.Item != ItemID.coin);
        var card = Box(Width, 490,
            Box(Width - 48, 310).On(Slabs.Matte(Accent.Cream)).At(0, 68),
            Glow(380).At(-270, 90),
            Picture(picture, 220).At(-270, 96),
            CoinCount(product).At(-270, -24),
            Grid(3, 156, 132, [.. extras.Select(reward => Reward(reward.Item, reward.Count, 108))]).At(170, 76),
            Outlined(Phrase($"shop/{product}"), TextSize.Large, accent).Left().Size(540, 80).At(-164, -142),
            Price(out var price).At(296, -148)).On(Slabs.Matte(accent));
        if (tag is not null)
            card.With(Ribbon(Phrase(tag), Accent.Red, 250).At(Anchor.TopLeft, 116, -32).Tilted(8));
        return Selling(card, product, price);
    }

    public SceneObject Coins(ProductID product, Sprite picture) =>
        Selling(Box(Width, 210,
            Glow(260).At(-350, 10),
            Picture(picture, 170).At(-350, 10),
            CoinCount(product).At(-60, 10),
            Price(out var price).At(296, 6)).On(Slabs.Matte(Accent.Cream)), product, price);

    public static SceneObject RemoveAds() =>
        Selling(Box(Width, 490,
            Box(Width - 48, 310).On(Slabs.Matte(Accent.Cream)).At(0, 68),
            Picture(ItemID.noads.Icon(), 230).At(-290, 76),
            Body(Phrase("shop/no-ads-terms")).Size(560, 260).At(140, 76),
            Outlined(Phrase("shop/no-ads"), TextSize.Large, Accent.Purple).Left().Size(540, 80).At(-164, -142),
            Price(out var price).At(296, -148)).On(Slabs.Matte(Accent.Purple)), ProductID.RemoveAds, price);

    /// <summary>A milestone package, on sale for a while once its level is cleared.</summary>
    public static SceneObject LevelPackage(ProductID product, int level) => Offers.LevelPackage.Layout(product, level);

    private static SceneObject Price(out Label price) => PriceButton(null, Phrase("shop/buy")).Small(300).As(out price);

    private static SceneObject Selling(SceneObject card, ProductID product, Label price) =>
        card.Named(product.ToString()).With(new ShopItem { productID = product, priceText = price });

    private SceneObject CoinCount(ProductID product)
    {
        var coins = table.GetProduct(product)!.Items.Where(reward => reward.Item == ItemID.coin).Sum(reward => reward.Count);
        return Amount(Art.Coin, RewardView.AmountText(ItemID.coin, coins));
    }
}
