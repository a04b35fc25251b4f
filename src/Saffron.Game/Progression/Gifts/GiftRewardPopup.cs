/*
 * Draws two boosters on show and adds them to the player at once, so claiming only announces the
 * drawn indexes and closes. OnShow resets the ad state, draws into giftIndexs and calls Grant; a
 * finished ad calls Grant again for the same draw. The two cards pair with the two indexes by
 * position, and Opening merely animates what is already granted.
 */
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Progression.Gifts;

/// <summary>A gift box of two random boosters, granted as it opens; an ad gives the same two once more.</summary>
[PopupTemplate("GiftReward")]
public sealed class GiftRewardPopup : Popup
{
    /// <summary>By gift index: the hammer, the cross bomb and the firework.</summary>
    public static readonly ItemID[] Boosters = [ItemID.glove, ItemID.crossbomb, ItemID.firework];

    public static readonly Signal<List<int>> OnBoosterRewarded = new();

    private static readonly Clip Open = new Clip("open").Scale((0, 1), (.15, 1.2, Ease.OutQuad), (.35, 0, Ease.InBack));
    private static readonly Clip Reach = new Clip("Reach").Scale((0, 0), (.35, 1, Ease.OutBack));

    private SceneObject box = null!, adBtn = null!;
    private List<RewardView> cards = [];
    [NotCopied] private bool doubleReward;

    public List<int> giftIndexs { get; private set; } = [];

    public void BtnAdClicked() => Advertisement.OfferRewarded(() =>
    {
        // Set before Grant, which reads it for the number on the cards.
        doubleReward = true;
        Grant();
        adBtn.SetActive(false);
    }, "gift_reward_popup");

    public void BtnClaimClicked()
    {
        // Listeners get indexes into Boosters, not item ids, and the same two whether or not an ad
        // doubled them.
        OnBoosterRewarded.Invoke(giftIndexs);
        Dismiss();
    }

    protected override SceneObject Layout()
    {
        var row = Row(Reward(ItemID.glove, 1, 200).With(new ClipPlayer(Reach)), Reward(ItemID.glove, 1, 200).With(new ClipPlayer(Reach))).Gap(80);
        cards = [.. row.GetAllInChildren<RewardView>(includeInactive: true)];
        return Dialog(Phrase("giftbox/title"), null, Accent.Berry,
            Hero(Picture(Art.Gift(GiftColor.Purple), 300).With(new ClipPlayer(Open)).As(out box)),
            Body(Phrase("giftbox/text")),
            Inset(row),
            Row(AdButton(Phrase("giftbox/more"), BtnAdClicked).Width(368).As(out adBtn),
                PrimaryButton(Phrase("common/claim"), BtnClaimClicked).Width(328)).Gap(24));
    }

    protected override void OnShow()
    {
        doubleReward = false;
        adBtn.SetActive(true);
        Sounds.Play("Effect/GiftBox/Effect_GiftBox_Open");
        // The draws are independent, so [1, 1] can come up and puts a cross bomb on both cards.
        giftIndexs = [Dice.Rules.Range(0, Boosters.Length), Dice.Rules.Range(0, Boosters.Length)];
        Grant();
    }

    protected override IEnumerator Opening()
    {
        yield return box.Require<ClipPlayer>().Play(Open);
        foreach (var card in cards)
            card.Require<ClipPlayer>().Play(Reach);
    }

    private void Grant()
    {
        foreach (var (card, gift) in cards.Zip(giftIndexs))
        {
            Player.Instance.AddAmount(Boosters[gift], 1);
            // The card shows the total so far, while each call adds just one: 1 after the first
            // call, 2 after the ad's.
            card.Show(Boosters[gift], doubleReward ? 2 : 1);
        }
    }
}
