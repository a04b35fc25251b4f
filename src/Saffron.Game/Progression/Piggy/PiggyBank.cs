/*
 * Shows how full the piggy bank is and lets the player buy it out once it holds enough. Layout
 * builds the charging and the full variant together with both buttons, and Refresh then switches
 * them on or off by the saved coins. While the popup is open it listens to onPiggyBankEarned, so
 * the payout of a bought bank closes it; OnRelease takes that listener off again.
 */
using Saffron.Game.Shopping;

namespace Saffron.Game.Progression.Piggy;

/// <summary>The bank, how full it is, and from <see cref="PiggyBankUtil.LimitedCoinCanGet"/> coins on, the offer to break it.</summary>
[PopupTemplate(PiggyBankUtil.PopupName)]
public sealed class PiggyBank : Popup
{
    private SceneObject chargeLayout = null!, fullLayout = null!, iapBtn = null!, okBtn = null!;
    private Label coinCounter = null!;
    private ProgressBar progress = null!;
    private ShopItem iapItem = null!;

    public void OnIAPClicked()
    {
        IAPManager.Instance?.SetPosition(PurchasePosition.PiggyBank);
        IAPManager.Instance?.OnPurchaseClicked(iapItem.productID);
    }

    /// <summary>
    /// The shop item is made last because it needs the price label that the button row hands out.
    /// </summary>
    protected override SceneObject Layout() =>
        Dialog(Phrase("piggy/title"), BtnCloseClicked, Accent.Pink,
            Hero(Box(560, 330,
                Glow(420).At(0, 10),
                Picture("piggy/piggy-bank", 300).At(0, 0).Bobbing(),
                Picture(Art.CoinPile(3), 150).At(-210, -90).Tilted(8),
                Picture(Art.Coin, 90).At(200, 100).Swaying())),
            Column(Body(Phrase("piggy/charging")), Note(Phrase("piggy/break-from", PiggyBankUtil.LimitedCoinCanGet))).As(out chargeLayout),
            Column(Heading(Phrase("piggy/full")).Inked(Palette.Warning), Body(Phrase("piggy/full-text"))).As(out fullLayout).Hidden(),
            Row(Picture(Art.Coin, 90), Bar(Accent.Pink, height: 72).As(out progress)).Gap(12),
            Row(Caption("0", TextSize.Big).As(out coinCounter), Caption($"/ {PiggyBankUtil.CoinMax}", TextSize.Medium)).Gap(10),
            PriceButton(OnIAPClicked, Phrase("shop/buy")).As(out Label price).As(out iapBtn).Pulsing(),
            PrimaryButton(Phrase("common/ok"), Dismiss).As(out okBtn))
        .With(iapItem = new() { productID = ProductID.PiggyBank, priceText = price, containButton = false });

    protected override void OnShow()
    {
        PiggyBankUtil.onPiggyBankEarned.Add(Dismiss);
        iapItem.InitialLocalizationContent();
        Refresh();
    }

    protected override void OnRelease() => PiggyBankUtil.onPiggyBankEarned.Remove(Dismiss);

    private void Refresh()
    {
        // Without a bank the popup keeps the state that Layout gave it: the charging text and a
        // count of 0.
        if (PiggyBankUtil.Main?.Current is not { } bank)
            return;
        // The cast comes before the division, since whole numbers would give 0 until the bank is
        // full; 3000 of 5000 gives 0.6.
        var fraction = (float)bank.coin / PiggyBankUtil.CoinMax;
        coinCounter.Text = $"{bank.coin}";
        progress.SetValue(fraction);
        chargeLayout.SetActive(fraction < 1);
        fullLayout.SetActive(fraction >= 1);
        // Buttons and texts switch at different amounts: with 3000 to 4999 coins the charging text
        // stands above the buy button, and only 5000 brings the full text.
        okBtn.SetActive(bank.coin < PiggyBankUtil.LimitedCoinCanGet);
        iapBtn.SetActive(bank.coin >= PiggyBankUtil.LimitedCoinCanGet);
    }
}
