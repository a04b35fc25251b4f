/*
 * Draws three challenge bundles as one dialog and keeps the popup between openings. Open is the
 * way in: it brings the kept popup to the front and activates it, or has PopupManager show a new
 * one and stores that. Layout makes one ShopItem for each pack, and the base class reads them
 * through Items to decide which products it sells and to fill their store texts.
 */
namespace Saffron.Game.Shopping.Offers.Previews;

/// <summary>Three packs for a player who takes on the hardest levels. It is kept, and shown again the next time.</summary>
[PopupTemplate(TemplatePath)]
public sealed class ChallengePopupView : MultipleBundleViewBase
{
    public const string TemplatePath = "Bundle/ChallengeOffer";

    private static readonly (ProductID Product, Accent Accent)[] Packs =
        [(ProductID.Challenge1, Accent.Orange), (ProductID.Challenge2, Accent.Blue), (ProductID.Challenge3, Accent.Purple)];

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

        // With no PopupManager instance this stores and returns null, so the next call tries
        // again.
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
        // ToArray runs the selector at once and a single time, so items holds the packs in table
        // order before the dialog is built. Left lazy, each enumeration would add them again.
        var cards = Packs.Select(pack =>
        {
            var card = PackLine(catalogue, pack.Product, pack.Accent, Phrase($"offer/{pack.Product}"), out var price);
            var item = new ShopItem { productID = pack.Product, priceText = price };
            items.Add(item);
            return card.With(item);
        }).ToArray();
        return Dialog(Phrase("offer/challenge"), BtnCloseClicked, Accent.Gold,
            Hero("offers/trophy", 180),
            Body(Phrase("offer/challenge-text")),
            Column(cards).Gap(16)).Wide();
    }
}
