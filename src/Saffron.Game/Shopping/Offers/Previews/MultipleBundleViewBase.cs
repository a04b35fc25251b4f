namespace Saffron.Game.Shopping.Offers.Previews;

/// <summary>An offer of several products side by side. Buying any of them runs the whole celebration.</summary>
public abstract class MultipleBundleViewBase : BundlePreviewBase
{
    private const float PackWidth = 912, PackHeight = 322, WellHeight = 150, WellY = 70;

    /// <summary>The largest a good is drawn in the well, the room kept at the well's ends, and the gap between a long list's goods.</summary>
    private const float GoodsSize = 128, WellMargin = 20, LongListGap = 6;

    /// <summary>How much wider than its picture the place of a good with a long amount is.</summary>
    private const float WideAmountPlace = 1.3f;

    /// <summary>The middle of the strip under the well, where a line's own picture stands.</summary>
    private const float FootY = (-PackHeight / 2 + WellY - WellHeight / 2) / 2;

    public abstract IReadOnlyList<ShopItem> Items { get; }

    public override bool Sells(ProductID product) => Items.Any(item => item.productID == product);

    public override void PurchaseSucceed(ProductID productID)
    {
        if (Sells(productID))
            StartRoutine(DoPurchaseSucceed(productID));
    }

    /// <summary>
    /// One product on a line of its own, as the shop shows its bundles: everything that it grants in a well, and below it the
    /// product's name, if it has one, and its price. A picture of its own, if it has one, stands at the left of the strip
    /// under the well, as large as the product is, clear of the well and inside the line.
    /// </summary>
    protected static SceneObject PackLine(IAPData catalogue, ProductID product, Accent accent, string? name, out Label price,
        Sprite? picture = null, float pictureSize = 0)
    {
        var items = catalogue.GetProduct(product)?.Items.ToArray() ?? [];
        // A short list is spaced out, so that a small pack fills its well as the long ones beside it do; a long one takes the
        // well's whole width, its pictures as large as that lets them be, and keeps its amounts as large as a short one's. A
        // long amount, such as the coins', takes a wider place, so that it stands clear of its neighbours' numbers.
        var places = items.Select(item => AmountFormat.Goods.Text(item.Item, item.Count).Length > 3 ? WideAmountPlace : 1).ToArray();
        var gap = items.Length <= 4 ? 40 : LongListGap;
        var size = Math.Min(GoodsSize, (PackWidth - 40 - 2 * WellMargin - (items.Length - 1) * gap) / Math.Max(places.Sum(), 1));
        var goods = items.Select((item, at) => Reward(item.Item, item.Count, size, AmountFormat.Goods, TextSize.Medium).Width(size * places[at])).ToArray();
        var button = PriceButton(null, Phrase("shop/buy")).Small(300).As(out price);
        SceneObject foot = (name, picture) switch
        {
            (null, null) => button.At(0, -71),
            (null, { } sprite) => Overlay("Foot",
                Picture(sprite, pictureSize).Named("Picture")
                    .At(-PackWidth / 2 + 40 + pictureSize / 2, FootY).Tilted(-6).Swaying(),
                button.At(0, -71)),
            _ => Overlay("Foot", Outlined(name, TextSize.Large, accent).Left().Size(520, 80).At(-170, -70), button.At(276, -71)),
        };
        return Box(PackWidth, PackHeight,
                Box(PackWidth - 40, WellHeight, Row(goods).Gap(gap).At(0, 0)).On(Slabs.Matte(Accent.Cream)).At(0, WellY),
                foot)
            .On(Slabs.Matte(accent)).Named(product.ToString());
    }

    protected override void FillStoreTexts()
    {
        foreach (var item in Items)
            item.InitialLocalizationContent();
    }
}
