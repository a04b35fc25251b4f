/*
 * Draws one gift when shown, lets an ad double it, and raises the claim event as the popup hides.
 * OnShow picks the gift, Offer stores and shows its amount, and OnHide reads both fields, so the
 * event carries whatever was offered last. The claim button and the back key only dismiss, leaving
 * the handover to OnHide.
 */
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Rules.Boosters;

/// <summary>A random gift at the start of certain levels, which an ad doubles. The level screen credits it.</summary>
[PopupTemplate(nameof(SpecialGiftPopup))]
public sealed class SpecialGiftPopup : Popup
{
    private const int Coins = 100;

    /// <summary>Only what the level screen has a counter for.</summary>
    private static readonly ItemID[] list = [ItemID.coin, ItemID.glove, ItemID.crossbomb, ItemID.firework];

    /// <summary>"x{0}" for every gift, the hundred coins too.</summary>
    public static readonly AmountFormat Amounts = new("x{0}", "x{0}", TimeExtension.TimeToString);

    private RewardView reward = null!;
    private Button adButton = null!;
    private ItemID rewardGift;
    private int rewardAmount;

    public SpecialGiftPopup() => playAwakeAudio = false;

    public override void OnBackKeySingleClicked() => Dismiss();

    protected override SceneObject Layout() =>
        Dialog(Phrase("booster/gift/title"), onClose: null, Accent.Pink,
            Hero(Box(620, 360,
                Picture(Art.Gift(GiftColor.Red), 190).At(-220, -80).Tilted(12),
                Picture(Art.Gift(GiftColor.Blue), 170).At(220, -90).Tilted(-12),
                Reward(size: 280, format: Amounts).As(out reward).PoppingIn(.2f))),
            Body(Phrase("booster/gift/text")),
            AdButton(Phrase("booster/gift/double"), BtnAdClicked).As(out adButton),
            PrimaryButton(Phrase("common/claim"), Dismiss).Pulsing())
        .Celebrating();

    protected override void OnShow()
    {
        rewardGift = list.GetRandom();
        // Coins come by the hundred; the other gifts come as a single item.
        Offer(rewardGift == ItemID.coin ? Coins : 1);
        Sounds.Play("SpecialGift");
    }

    protected override void OnHide() => EventBus.Raise(new SpecialBoosterClaimEvent(rewardGift, rewardGift.Icon(), rewardAmount));

    /// <summary>
    /// Stores and shows the amount in one step, so that the number on screen is the number claimed.
    /// </summary>
    private void Offer(int amount) => reward.Show(rewardGift, rewardAmount = amount);

    private void BtnAdClicked() => Advertisement.OfferRewarded(GetReward, "ad_special_gift_x2");

    private void GetReward()
    {
        // Doubles the stored amount: 100 coins become 200, one glove becomes 2.
        Offer(rewardAmount * 2);
        // Each further call would double the doubled amount again, so the button is switched off.
        adButton.Interactable = false;
        Sounds.Play("UI/Reward");
    }
}
