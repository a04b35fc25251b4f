/*
 * Offers an ad and, once it is rewarded, draws a free bomb and swaps the offer column for the
 * prize column. The draw sits in a static field, so it outlives this popup and BoosterSelection
 * can compare it with its own item. It is cleared when this popup is shown and when
 * BoosterSelector is released.
 */
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Rules.Boosters;

/// <summary>After a failed try: an ad makes one kind of bomb free in the <see cref="BoosterSelector"/> that follows.</summary>
[PopupTemplate(nameof(FreeBooster))]
public sealed class FreeBooster : Popup
{
    private const int None = -1;

    private static int result = None;

    private SceneObject adView = null!, rewardView = null!;
    private Image rewardImage = null!;

    /// <summary>The free bomb's <see cref="ItemID"/>, or -1.</summary>
    public static int GetResult() => result;

    public static void ResetResult() => result = None;

    /// <summary>
    /// The prize counts from this moment; the claim button only closes the popup, so leaving with
    /// the back key keeps it too.
    /// </summary>
    public void SetReward(ItemID item)
    {
        (result, rewardImage.Sprite) = ((int)item, item.Icon());
        adView.SetActive(false);
        rewardView.SetActive(true);
        Sounds.Play("UI/Reward");
    }

    public override void OnBackKeySingleClicked() => Dismiss();

    protected override SceneObject Layout() =>
        Dialog(Phrase("booster/free/title"), onClose: null, Accent.Purple,
            Column(
                Hero(Box(560, 340,
                    Picture(ItemID.linebomb.Icon(), 170).At(-195, 10).Tilted(12).Bobbing(),
                    Picture(ItemID.simplebomb.Icon(), 170).At(195, 10).Tilted(-12).Bobbing(),
                    Picture(ItemID.rainbow.Icon(), 150).At(0, 110).Bobbing(),
                    Picture(Art.Gift(GiftColor.Purple), 240).At(0, -60))),
                Body(Phrase("booster/free/offer")),
                AdButton(Phrase("common/free"), OnAdClicked).Pulsing(),
                QuietButton(Phrase("common/no-thanks"), Dismiss)).As(out adView),
            Column(
                Hero(Picture(ItemID.rainbow.Icon(), 300).As(out rewardImage)).PoppingIn(),
                Body(Phrase("booster/free/won")),
                PrimaryButton(Phrase("common/claim"), Dismiss).Pulsing()).As(out rewardView).Hidden());

    protected override void OnShow() => ResetResult();

    private void OnAdClicked() => Advertisement.OfferRewarded(OnRewardedReceived, "ad_free_booster");

    private void OnRewardedReceived()
    {
        ItemID[] lesser = [ItemID.linebomb, ItemID.simplebomb];
        // Rainbow is always in the draw, while a lesser bomb is left out when the player already
        // has it unlimited. With the line bomb unlimited, the draw is between rainbow and the
        // simple bomb. With both unlimited, only rainbow is left, so the list is never empty.
        SetReward(lesser.Where(bomb => !Player.Instance.IsUnlimitedBombAvailable(bomb)).Prepend(ItemID.rainbow).GetRandom());
    }
}
