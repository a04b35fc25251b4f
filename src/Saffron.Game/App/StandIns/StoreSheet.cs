/*
 * Shows a product with its price and reports whether the player bought it. The buy button gives
 * true; cancel and the back key give false through Dismiss. The callback runs after the sheet has
 * left, and only for the first choice.
 */
using Saffron.Services.Store;

namespace Saffron.Game.App.StandIns;

/// <summary>The sample store's checkout.</summary>
public sealed class StoreSheet(StoreProduct product, Action<bool> done) : OutsideScreen
{
    public void Open() => Open(
        Dialog(Phrase("stand-ins/store/title"), onClose: null, Accent.Blue,
            Hero("stand-ins/till"),
            Inset(
                Row(Caption(product.Title, TextSize.Large).Left().Stretch(), Caption(product.PriceText, TextSize.Large).Inked(Palette.Success)),
                Body(product.Description, TextSize.Small).Left()),
            Note(Phrase("stand-ins/store/note")),
            PrimaryButton(Phrase("stand-ins/store/buy"), () => Close(() => done(true))),
            QuietButton(Phrase("common/cancel"), Dismiss)));

    protected override void Dismiss() => Close(() => done(false));
}
