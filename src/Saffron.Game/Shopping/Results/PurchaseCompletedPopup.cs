using Saffron.Game.Home;
using Saffron.Game.Progression.Gifts;

namespace Saffron.Game.Shopping.Results;

/// <summary>Shows what was bought and flies it to its place. It only shows: the items have been granted already.</summary>
[PopupTemplate(nameof(PurchaseCompletedPopup))]
public sealed class PurchaseCompletedPopup : BasePurchaseCompletePopup
{
    private const float FlightSeconds = .6f, StaggerSeconds = .06f, LingerSeconds = .5f, LandingScale = .4f;

    private static readonly ItemID[] Extras =
    [
        ItemID.glove, ItemID.firework, ItemID.crossbomb, ItemID.linebomb, ItemID.simplebomb, ItemID.rainbow,
        ItemID.unlimited_linebomb, ItemID.unlimited_simplebomb, ItemID.unlimited_rainbow,
    ];

    /// <summary>The unlimited boosters' seconds read in hours: "2h", as the offers that sold them wrote them.</summary>
    public static readonly AmountFormat Amounts = AmountFormat.Products;

    private SceneObject[] slots = [], trimmings = [];

    /// <summary>The contents of the product being shown.</summary>
    public static IReadOnlyList<(ItemID Item, int Count)> Params { get; private set; } = [];

    /// <summary>Null while another purchase is being celebrated; <paramref name="onClosed"/> then never runs.</summary>
    public static BasePopup? Began(ProductID product, Action? onClosed)
    {
        if (Playing)
            return null;
        Params = [.. IAPManager.Instance?.Data.GetProduct(product)?.Items ?? []];
        var popup = PopupManager.Instance?.ShowPopup(nameof(PurchaseCompletedPopup));
        popup?.onClosed = onClosed;
        return popup;
    }

    public void OnClaimClicked() => Dismiss();

    public override void OnBackKeySingleClicked() => OnClaimClicked();

    protected override SceneObject Layout()
    {
        slots = [Slot(ItemID.coin, 340), .. Extras.Select(item => Slot(item, 190))];
        var popup = Showcase(
            Cheer(Phrase("shop/thanks")).As(out SceneObject cheer),
            slots[0],
            Flow(slots[1..]).Width(700),
            PrimaryButton(Phrase("common/claim"), OnClaimClicked).Named("Claim").As(out SceneObject claim)).Celebrating();
        trimmings = [cheer, claim, popup.Part("Dim"), popup.Part("Rays")];
        return popup;

        static SceneObject Slot(ItemID item, float size) => Box(size, size * 1.15f, Reward(item, 0, size, Amounts).At(0, 0)).Named(item.ToString());
    }

    protected override void OnShow()
    {
        base.OnShow();
        Sounds.Play("UI/Fanfare");
        foreach (var slot in slots)
        {
            var (item, count) = Params.FirstOrDefault(reward => reward.Item.ToString() == slot.Name);
            slot.SetActive(count > 0);
            if (count > 0)
                slot.GetInChildren<RewardView>()!.Show(item, count);
        }
    }

    protected override IEnumerator Closing()
    {
        // Collapsed, not deactivated, so that the items keep their places in the column.
        foreach (var trimming in trimmings)
            trimming.Scaled(0);
        foreach (var slot in slots.Where(slot => slot.IsActive))
        {
            StartRoutine(EmitItem(slot.GetInChildren<RewardView>()!.Object, isCoins: slot == slots[0]));
            yield return Wait.Seconds(StaggerSeconds);
        }

        yield return Wait.Seconds(FlightSeconds + LingerSeconds);
    }

    private IEnumerator EmitItem(SceneObject item, bool isCoins)
    {
        // Purchases land where the current screen has its gifts land.
        var end = BoosterGiftBoxInMain.onItemEndLocationRequested?.Invoke(isCoins ? MainScene.CoinGiftIndex : 0) ?? Anchor.Bottom;
        item.ScaleTo(LandingScale, FlightSeconds);
        yield return item.MoveTo(Camera.Main!.ViewportToWorld(end), FlightSeconds).Eased(Ease.InBack);
        item.SetActive(false);
        if (isCoins)
        {
            CoinBox.CoinReached();
            CoinBox.StartSync(withAnimation: true);
        }
        else
        {
            PlayButton.ReachReward();
        }
    }
}
