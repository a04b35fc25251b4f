/*
 * Builds and runs a popup that passes from applause to a chest to its rewards, with one of the
 * three layouts active at a time. A subclass calls Celebration, which fills the slots, and must
 * wire ShowChest to what it puts under the chef, since nothing in this class calls it. TapToOpen
 * then shows the amounts, and Claim starts the flight, in which the first landing grants the whole
 * set and calls onSaved. The popup dismisses itself after the last landing and a short rest.
 */
namespace Saffron.Game.Home.City;

/// <summary>A celebration in three steps: the chef's applause, a chest to tap, and rewards that are granted as they land.</summary>
public abstract class ChestRewardPopup : Popup
{
    private const float FlightSeconds = 0.7f, FlightInterval = 0.05f, RestSeconds = 0.5f;

    /// <summary>
    /// The order counts: slots are made and later paired with items by position, the first three in
    /// the upper row and the other four in the lower.
    /// </summary>
    private static readonly ItemID[] Items =
        [ItemID.glove, ItemID.crossbomb, ItemID.firework, ItemID.linebomb, ItemID.simplebomb, ItemID.rainbow, ItemID.coin];

    private static readonly Clip HandClap = new Clip("HandClap").MoveY(Keys.Wave(14, .6)).Rotate(Keys.Wave(4, 1.2)).Loop();

    protected Label title = null!;

    private readonly List<RewardView> slots = [];
    private SceneObject shadow = null!, characterLayout = null!, openBoxLayout = null!, rewardLayout = null!, claimBtn = null!;
    /// <summary>
    /// The first stops a second claim, the second stops the six later landings from granting the
    /// set again.
    /// </summary>
    private bool isClaimed, isGranted;

    /// <summary>Books what the rewards are for, in the frame that grants them all, so that a game killed as they fly pays them once.</summary>
    [NotCopied] public Action? onSaved;

    /// <summary>The coins that come with one of each booster.</summary>
    protected abstract int Coins { get; }

    public void ShowChest() => ShowOnly(openBoxLayout);

    public void TapToOpen()
    {
        Sounds.Play("UI/Reward");
        foreach (var (item, slot) in Items.Zip(slots))
            slot.Show(item, CountOf(item));
        ShowOnly(rewardLayout);
    }

    public void Claim()
    {
        // Another tap as the rewards fly would start a second flight over the same slots.
        if (isClaimed)
            return;
        isClaimed = true;
        shadow.FadeTo(0, ShowSeconds);
        claimBtn.Scaled(0);
        StartRoutine(FlyRewards());
    }

    /// <param name="underChef">What stands under the chef during the applause.</param>
    protected SceneObject Celebration(ChestColor chest, SceneObject underChef)
    {
        SceneObject Slot(ItemID item)
        {
            var reward = Reward(item, 1, size: 200);
            slots.Add(reward.Require<RewardView>());
            return Box(220, 260, reward.At(0, 0));
        }

        return PopupRoot(null,
            TouchBlocker(),
            Overlay("Shadow", Dim(), Rays(1500).At(0, 60), Cheer("", TextSize.Huge).Width(960).At(0, 560).As(out title))
                .With(new UIGroup()).As(out shadow),
            Overlay("Applause",
                Picture(Art.Chef, 640).At(0, 100).With(new ClipPlayer(HandClap) { PlayOnEnable = true }),
                underChef.At(0, -420), Confetti()).As(out characterLayout),
            Overlay("Chest",
                Picture(Art.Chest(chest), 520).At(0, 60).PoppingIn(),
                Message(Phrase("landmark/tap-to-open")).At(0, -380).Pulsing(),
                TapAnywhere(TapToOpen)).Hidden().As(out openBoxLayout),
            Overlay("Rewards",
                Column(Row([.. Items[..3].Select(Slot)]), Row([.. Items[3..].Select(Slot)])).At(0, 80).PoppingIn(),
                PrimaryButton(Phrase("common/claim"), Claim).At(0, -420).As(out claimBtn)).Hidden().As(out rewardLayout));
    }

    private int CountOf(ItemID item) => item == ItemID.coin ? Coins : 1;

    private void ShowOnly(SceneObject step)
    {
        foreach (var layout in (SceneObject[])[characterLayout, openBoxLayout, rewardLayout])
            layout.SetActive(layout == step);
    }

    private IEnumerator FlyRewards()
    {
        var (page, landed) = (MainScene.Instance!, 0);
        foreach (var (item, slot) in Items.Zip(slots))
        {
            slot.Object.ScaleTo(0.4f, FlightSeconds);
            // Flights overlap: one starts about every 0.05 seconds and takes 0.7, so the seventh
            // leaves some 0.3 seconds in, before the first has landed.
            slot.Object.JumpTo((item == ItemID.coin ? page.coinIcon : page.levelIcon).Position, height: 1.5f, FlightSeconds).OnComplete(() =>
            {
                slot.Object.SetActive(false);
                // Comes before Landed, so that the coin box starts its sync with the coins already
                // added to the player.
                GrantAll();
                Landed(item);
                landed++;
            });
            yield return Wait.Seconds(FlightInterval);
        }

        // Each landing adds one to the shared local, so the popup stays open until all seven
        // callbacks have run.
        yield return Wait.Until(() => landed == Items.Length);
        yield return Wait.Seconds(RestSeconds);
        Dismiss();
    }

    /// <summary>The first landing grants everything.</summary>
    private void GrantAll()
    {
        if (isGranted)
            return;
        isGranted = true;
        foreach (var item in Items)
            Player.Instance.AddAmount(item, CountOf(item));
        onSaved?.Invoke();
    }

    private static void Landed(ItemID item)
    {
        if (item == ItemID.coin)
        {
            CoinBox.StartSync(withAnimation: true);
            CoinBox.CoinReached();
        }
        else
        {
            PlayButton.ReachReward();
        }
    }
}
