/*
 * Runs one card of the treasure chain, from the veil that locks it to the claim that empties it.
 * Init fills a copied card for its view and item, and a tap on the current card either claims it
 * through onRewarded or starts a purchase that does so on completion. The view's claim then calls
 * Get on the opened card and Unlock on the next one. Of the rewards, only the gifts of a chest are
 * granted here; for the others Get just plays the show.
 */
using Saffron.Engine.Graphics.Particles;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Shopping;
using static Saffron.Game.Progression.Treasure.WeeklyTreasure;

namespace Saffron.Game.Progression.Treasure;

/// <summary>One card of the chain: locked, current (free to take or for sale), or opened.</summary>
public sealed class WT_RewardCard : Component
{
    /// <summary>Gifts of a chest stand at least this far apart on the card.</summary>
    public const float GiftSpacing = 100;

    private const float GiftInterval = 0.02f, GhostSeconds = 1, GhostRise = 160, HaloRim = 64;

    /// <summary>A card was claimed: taken for free, or bought.</summary>
    public static readonly Signal<int> onRewarded = new();

    private static readonly Clip Idle1 = new Clip("Card_Idle1").On("root").Scale((0, 1), (.2, 1)).Lasting(.2);

    private static readonly Clip Idle2 = new Clip("Card_Idle2").On("root").Scale((0, 1), (.6, 1.05, Ease.InOutSine), (1.2, 1, Ease.InOutSine))
        .On("Halo").Fade((0, .6), (.6, 1), (1.2, .6)).Loop();

    private static readonly Clip CardGet = new Clip("Card_Get").On("root").Scale((0, 1), (.12, 1.15, Ease.OutQuad), (.5, 0, Ease.InBack))
        .On("Halo").Fade((0, 1), (.5, 0));

    /// <summary>
    /// The mark breaks the lock at 0.4 seconds, just as the wobble ends and the card starts to
    /// spring from 0.9 back to full size.
    /// </summary>
    private static readonly Clip CardActive = new Clip("Card_Active").Mark(.4, card => card.Require<WT_RewardCard>().DestroyLocked())
        .On("Locked").Rotate(Keys.Wobble(10, .4, swings: 4))
        .On("root").Scale((.4, .9), (.7, 1, Ease.OutBack));

    public int id;
    public Vector2 originalPosition;
    public ClipPlayer animator = null!;
    public SceneObject locked = null!, chestGift = null!, root = null!, halo = null!;
    public ParticleEmitter lockedDestroyPs = null!;
    public Label freeText = null!, priceText = null!;
    /// <summary>
    /// This card's own copy of a reward template; Init destroys it before it makes the next.
    /// </summary>
    [NotCopied] public SceneObject? rewardObj;
    [NotCopied] public RewardItem rewardItem = null!;
    [NotCopied] public WT_RewardView view = null!;
    [NotCopied] private WT_IAP? store;

    /// <summary>
    /// Read from the veil itself, so during an unlock it stays true until the clip's mark, although
    /// IsCurrent has already changed with the view's index.
    /// </summary>
    public bool IsLocked => locked.IsActive;

    public bool IsCurrent => view.Current == id;

    public static SceneObject Template()
    {
        var card = new WT_RewardCard();
        return Box(WT_RewardView.WIDTH, WT_RewardView.HEIGHT,
                Box(WT_RewardView.WIDTH + HaloRim, WT_RewardView.HEIGHT + HaloRim).Named("Halo").On(Slabs.Matte(Accent.Gold)).At(0, -4).As(out card.halo).Hidden(),
                Tile(Accent.Cream).Named("root").Fill().As(out card.root).With(
                    Tappable(Box(0, 0), card.OnTapped).Named("btn").Fill(),
                    Box(0, 0).Named("Reward").At(0, 24),
                    Outlined(Phrase("common/free"), TextSize.Medium, Accent.Green).At(Anchor.Bottom, 0, 46).As(out card.freeText),
                    Outlined(Phrase("shop/buy"), TextSize.Medium, Accent.Blue).At(Anchor.Bottom, 0, 46).As(out card.priceText)),
                // A card still locked shows what it holds under its veil, with the padlock on its corner, clear of the amounts.
                Overlay("Locked",
                    Box(0, 0).Fill(6).With(new Image { Sprite = "treasure/veil" }),
                    Picture("locks/padlock", 88).At(Anchor.TopRight, -44, -46)).Fill().As(out card.locked),
                StarBurst().At(0, 0).As(out card.lockedDestroyPs),
                Box(0, 0, Picture(Art.Coin, 96).Named("Icon"), Outlined("", TextSize.Small).Named("count").At(0, -56))
                    .Named("Gift").Size(120, 140).Hidden().As(out card.chestGift))
            .Named("Card").With(card, card.animator = new ClipPlayer(Idle1, Idle2, CardGet, CardActive));
    }

    /// <summary>
    /// The id must be set beforehand, as the lock is judged by it. The method can run again on the
    /// same card: the reward is replaced and the store component reused.
    /// </summary>
    public void Init(WT_RewardView view, SceneObject template, RewardItem item)
    {
        (this.view, rewardItem) = (view, item);
        rewardObj?.Destroy();
        rewardObj = template.Copy(root.Part("Reward")).SetActive(true).At(0, 0);
        rewardObj.Get<WT_RewwardItem>()?.Init(item);
        var isStore = item.IsStoreCard;
        freeText.Object.SetActive(!isStore);
        priceText.Object.SetActive(isStore);
        if (isStore)
        {
            // Added on first need and kept after that, so a second Init does not register another
            // purchase listener on this card.
            store ??= Object.Add(new WT_IAP());
            store.Setup(GetIAPProduectID(item.Type), priceText, () => onRewarded.Invoke(id));
        }

        // Only cards ahead of the current one are veiled: with the current index at 3, card 4 is
        // locked and card 3 is open.
        locked.SetActive(id > view.Current);
        halo.SetActive(false);
    }

    public void Show(bool isCurrent)
    {
        halo.SetActive(isCurrent);
        animator.Play(isCurrent ? Idle2 : Idle1);
    }

    /// <summary>
    /// Plays the claim on the opened card. The view calls it before it raises its index, and hides
    /// the card after the chain has moved on.
    /// </summary>
    public void Get()
    {
        Sounds.Play("Weeklytreasure/RewardReached");
        animator.Play(CardGet);
        // A chest shows its gifts in place of its own picture. Otherwise the copy goes on the card
        // and not under root, since the clip shrinks root to nothing while the copy is still
        // rising.
        if (rewardItem.Type == RewardType.Chestbox)
            GetChestBox();
        else if (rewardObj is not null)
            Ghost(rewardObj.Copy(Object).At(0, 0));
    }

    public void Unlock()
    {
        Sounds.Play("Weeklytreasure/Unlock");
        animator.Play(CardActive);
        StartRoutine(BecomeCurrent());
    }

    public void DestroyLocked()
    {
        // A card whose veil is already gone plays no second burst.
        if (!locked.IsActive)
            return;
        locked.SetActive(false);
        lockedDestroyPs.Play();
    }

    /// <summary>
    /// Only announces the claim by its id; listeners have to do the granting and move the chain.
    /// </summary>
    public void GetFreeReward() => onRewarded.Invoke(id);

    /// <summary>The product of a store card: the later five follow their type, and every other type is the first.</summary>
    public static ProductID GetIAPProduectID(RewardType type) =>
        type is >= RewardType.IAP2 and <= RewardType.IAP6 ? ProductID.WeeklyTreasure2 + (type - RewardType.IAP2) : ProductID.WeeklyTreasure1;

    /// <summary>Places for gifts: the first in the middle, the others at random, none nearer another than <see cref="GiftSpacing"/>.</summary>
    public static List<Vector2> GiftPositions(int count, Dice dice)
    {
        List<Vector2> placed = [];
        for (var i = 0; i < count; i++)
        {
            var point = Vector2.Zero;
            if (i > 0)
            {
                // Draws again until the point keeps its distance from all placed ones: beside the
                // first gift at (0, 0), (60, 20) is refused and (120, 0) is taken. The tries have
                // no limit, so the count must be small enough for a field of 400 by 100.
                do
                    point = new(dice.Range(-200f, 200f), dice.Range(-50f, 50f));
                while (placed.Any(other => Vector2.Distance(other, point) < GiftSpacing));
            }

            placed.Add(point);
        }

        return placed;
    }

    private void OnTapped()
    {
        // Opened and waiting cards ignore taps, and so does the current one while the treasure is
        // closing.
        if (!IsCurrent || view.weeklyTreasure.IsClosing)
            return;
        // The store component outlives a change of item, so its presence alone does not make this
        // a store card; the type has to agree.
        if (store is not null && rewardItem.IsStoreCard)
        {
            // No claim yet: onRewarded follows when the store component hears that its product was
            // bought.
            store.BtnClicked();
            return;
        }

        Sounds.Play("UIButton");
        GetFreeReward();
    }

    private IEnumerator BecomeCurrent()
    {
        // The current look animates root too, so it waits for the unlock clip to finish.
        yield return Wait.Seconds(CardActive.Length);
        Show(isCurrent: true);
    }

    // Every gift is granted with the claim, so closing the popup while they still appear loses none.
    private void GetChestBox()
    {
        var gifts = BoosterGiftBoxInMain.CalculateGifts();
        foreach (var gift in gifts)
            BoosterGiftBoxInMain.Save(gift.Index, gift.Count);
        StartRoutine(ShowGifts(gifts));
    }

    private IEnumerator ShowGifts(List<Gift> gifts)
    {
        var places = GiftPositions(gifts.Count, Dice.Looks);
        foreach (var (gift, place) in gifts.Zip(places))
        {
            // The template is hidden, so each copy has to be switched on.
            var shown = chestGift.Copy(Object).SetActive(true).At(place.X, place.Y);
            shown.Part("Icon").Require<Image>().Sprite = gift.Item.Icon();
            shown.Part("count").Require<Label>().Text = WT_RewwardItem.Amounts.Things.FormatText(gift.Count);
            Ghost(shown);
            yield return Wait.Seconds(GiftInterval);
        }
    }

    // The icon rises and fades, then goes.
    private static void Ghost(SceneObject icon)
    {
        // The rise is added to the icon's own place, so scattered gifts keep their distances on
        // the way up.
        icon.SlideTo(icon.Rect.AnchoredPosition + new Vector2(0, GhostRise), GhostSeconds);
        // The icon is destroyed at the end, so callers pass a copy and never the card's own reward
        // or template.
        icon.FadeTo(0, GhostSeconds).OnComplete(icon.Destroy);
    }
}
