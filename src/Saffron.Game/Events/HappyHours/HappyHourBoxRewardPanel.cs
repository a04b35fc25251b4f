using Saffron.Game.Events.ChefGifts;
using Saffron.Game.Home;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Events.HappyHours;

/// <summary>
/// The box of the last stage: tapped open, it shows three bombs, one of each, or two of each for an ad. The stage row grants
/// the first set as the stage is claimed; the ad adds the second.
/// </summary>
[PopupTemplate(PopupName)]
public sealed class HappyHourBoxRewardPanel : Popup
{
    public const string PopupName = "HappyHourBoxRewardPanel";
    public const string AdPlacement = "ad_chef_gift_reward_x2";

    private const float ItemsSeconds = 0.6f, FlightSeconds = 0.8f;

    private static readonly ItemID[] Items = [ItemID.linebomb, ItemID.simplebomb, ItemID.rainbow];

    private Image box = null!;
    private SceneObject boxButton = null!;
    private SceneObject tapHint = null!, items = null!, buttons = null!;

    [NotCopied] private bool isOpen, isClaimed;
    [NotCopied] private int factor = 1;

    /// <summary>One set of the three bombs.</summary>
    public static void Grant()
    {
        foreach (var item in Items)
            Player.Instance.AddAmount(item, 1);
    }

    /// <summary>The three bombs, one each or two each after the ad.</summary>
    public List<(ItemID Item, int Count)> CalculateRewards() => [.. Items.Select(item => (item, factor))];

    public void OnOpenClicked()
    {
        if (isOpen || IsClosing)
            return;
        isOpen = true;
        box.Sprite = Art.Chest(ChestColor.Purple, open: true);
        tapHint.SetActive(false);
        StartRoutine(ShowItems());
    }

    public void OnAdClicked() => Advertisement.OfferRewarded(() =>
    {
        if (!isOpen || isClaimed || IsClosing)
            return;
        factor = 2;
        Grant();
        Claim();
    }, AdPlacement);

    public void OnClaimClicked() => Claim();

    public void HandleRewardReached() => PlayButton.ReachReward();

    // The open box sinks below the row of what it held, clear of its tiles.
    private const float ItemsY = 150, OpenBoxY = -112;

    protected override SceneObject Layout()
    {
        var tiles = Items.Select(item => RewardTile(item, 1, 200).With(new ClipPlayer(HappyHourClips.FlyAway))).ToArray();
        return Dialog(Phrase("happy-hour/box"), onClose: null, Accent.Pink,
            // The open box stays under what it held, which rises out of it.
            Box(ContentWidth, 520,
                Rays(640).At(0, -40),
                Tappable(Picture(Art.Chest(ChestColor.Purple), 320).As(out box), OnOpenClicked).Named("Box").At(0, -40).Wiggling().As(out boxButton),
                Row(tiles).Gap(24).Named("Items").At(0, ItemsY).As(out items)),
            Caption(Phrase("happy-hour/tap-box")).As(out tapHint),
            Column(
                AdButton(Phrase("gifts/double"), OnAdClicked),
                PrimaryButton(Phrase("common/claim"), OnClaimClicked).Named("Claim")).As(out buttons));
    }

    protected override void OnShow()
    {
        (isOpen, isClaimed, factor) = (false, false, 1);
        box.Sprite = Art.Chest(ChestColor.Purple);
        boxButton.At(0, -40);
        items.SetActive(false);
        buttons.SetActive(false);
        tapHint.SetActive(true);
        ChefGiftRewardPopup.OnItemEndPositionRequest = _ => MainScene.Instance?.levelIcon.Position ?? Vector3.Zero;
    }

    protected override void OnRelease() => ChefGiftRewardPopup.OnItemEndPositionRequest = null;

    private IEnumerator ShowItems()
    {
        yield return Wait.Seconds(ItemsSeconds);
        boxButton.At(0, OpenBoxY);
        items.SetActive(true);
        buttons.SetActive(true);
    }

    private void Claim()
    {
        if (!isOpen || isClaimed || IsClosing)
            return;
        isClaimed = true;
        foreach (var ((item, count), tile) in CalculateRewards().Zip(items.Children))
            tile.GetInChildren<RewardView>()?.Show(item, count);

        StartRoutine(FlyAway());
    }

    private IEnumerator FlyAway()
    {
        buttons.SetActive(false);
        foreach (var tile in items.Children)
            tile.Require<ClipPlayer>().Play(HappyHourClips.FlyAway);
        yield return Wait.Seconds(FlightSeconds);
        HandleRewardReached();
        Dismiss();
    }
}
