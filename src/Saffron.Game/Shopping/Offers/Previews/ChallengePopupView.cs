namespace Saffron.Game.Shopping.Offers.Previews;

/// <summary>Three packs for a player who takes on the hardest levels. It is kept, and shown again the next time.</summary>
[PopupTemplate(TemplatePath)]
public sealed class ChallengePopupView : MultipleBundleViewBase
{
    public const string TemplatePath = "Bundle/ChallengeOffer";

    private static readonly (ProductID Product, Accent Accent)[] Packs =
        [(ProductID.Challenge1, Accent.Green), (ProductID.Challenge2, Accent.Blue), (ProductID.Challenge3, Accent.Purple)];

    private List<ShopItem> items = [];

    [field: NotCopied]
    private static ChallengePopupView? Kept { get => field.OrNull(); set; }

    public override IReadOnlyList<ShopItem> Items => items;

    protected override bool IsKept => true;

    /// <summary>Shows the kept one again, or makes it the first time.</summary>
    public static ChallengePopupView? Open()
    {
        if (Kept is { } kept)
        {
            kept.FinishHiding();
            kept.Object.SetAsLastSibling();
            kept.Object.SetActive(true);
            return kept;
        }

        return Kept = PopupManager.Instance?.ShowPopup<ChallengePopupView>(TemplatePath);
    }

    protected override void OnShow()
    {
        // The last purchase's celebration left it shrunk.
        Object.Scaled(1);
        base.OnShow();
    }

    public override void BtnCloseClicked() => CloseWithSound();

    public override void OnBackKeySingleClicked() => CloseOnBackKey();

    protected override SceneObject Layout()
    {
        var catalogue = IAPData.Load();
        items = [];
        var tiles = Packs.Select(pack =>
        {
            var goods = catalogue.GetProduct(pack.Product)?.Items.Select(item => Reward(item.Item, item.Count, 76)).ToArray() ?? [];
            var tile = Card(pack.Accent,
                    Outlined(Phrase($"offer/{pack.Product}"), TextSize.Small, pack.Accent),
                    Grid(3, 84, 104, goods),
                    PriceButton(null, Phrase("shop/buy")).Small(240).As(out Label price))
                .Width(276).Named(pack.Product.ToString());
            var item = new ShopItem { productID = pack.Product, priceText = price };
            items.Add(item);
            return tile.With(item);
        }).ToArray();
        return Dialog(Phrase("offer/challenge"), BtnCloseClicked, Accent.Gold,
            Hero("offers/trophy", 260),
            Body(Phrase("offer/challenge-text")),
            Row(tiles).Gap(16).Align(Anchor.Top)).Wide();
    }
}
