/*
 * Runs the popup where three bomb tiles are picked before a level, and turns the picks into a paid
 * list. Layout creates the tiles, OnShow fills in the level and readies them, and Opening then
 * plays the chef gift while isFlowPlaying holds clicks back. Both play buttons lead to Play, which
 * checks the level, collects and pays for the selected bombs, raises onComplete and closes. Result
 * is static, so it can still be read after the popup has gone.
 */
using Saffron.Game.Elements.Bombs;
using Saffron.Game.Events.ChefGifts;
using Saffron.Game.Level;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Shopping.Ads;
using Saffron.Game.Shopping.Offers;

namespace Saffron.Game.Rules.Boosters;

/// <summary>Opens before every level, for the player to choose which bombs start on the board.</summary>
[PopupTemplate(PopupName.BoosterSelector)]
public sealed class BoosterSelector : Popup
{
    /// <summary>The values of <see cref="Result"/>.</summary>
    public const int Closed = 1, Played = 2;

    public const int MiniAvailableLevel = 1;

    /// <summary>Hands over the chosen bombs, already paid, as the player goes on.</summary>
    public static readonly Signal<List<(SceneObject Start, BombInfo Bomb, BoosterSource Source)>> onComplete = new();

    private const float SecondsBeforeChefGift = 0.35f;
    private const int HardLevelCoins = 100, SuperHardLevelCoins = 150;

    private BoosterSelection line = null!, area = null!, rainbow = null!;
    private ChefGift chefGift = null!;
    private Label levelText = null!, difficultyText = null!, plusCoinCounter = null!;
    private SceneObject adBtn = null!, okBtn = null!, plusCoinView = null!;
    private bool isFlowPlaying;

    /// <summary>The level that it opens before: the player's next unless the caller says otherwise.</summary>
    public int Level { get; set; }

    /// <summary>How it was last left; 0 before that.</summary>
    public static int Result { get; private set; }

    /// <summary>False while its opening plays, and once it is closing.</summary>
    public bool TakesClicks => !isFlowPlaying && !IsClosing;

    private BoosterSelection[] Selections => [line, area, rainbow];

    public override void BtnCloseClicked()
    {
        if (TakesClicks)
            Leave(Closed);
    }

    protected override SceneObject Layout() =>
        Dialog("", BtnCloseClicked,
            Picture("boosters/prep-table", 560, 250),
            Row(Caption().Inked(Palette.Warning).As(out difficultyText), Amount(Art.Coin, size: TextSize.Large).As(out plusCoinCounter))
                .As(out plusCoinView),
            ChefGift.Card().As(out chefGift),
            Inset(
                Caption(Phrase("booster/select")),
                Row(BoosterSelection.Build(ItemID.linebomb, "bombs/pin-across", BombTemplates.Horizontal, BombTemplates.Vertical).As(out line),
                    BoosterSelection.Build(ItemID.simplebomb, ItemID.simplebomb.Icon(), BombTemplates.Area).As(out area),
                    BoosterSelection.Build(ItemID.rainbow, ItemID.rainbow.Icon(), BombTemplates.Cake).As(out rainbow)).Gap(36)).Pad(28, 24, 28, 40),
            Row(AdButton(Phrase("common/play"), OnAdClicked).Width(368).As(out adBtn)
                    .With(Reward(ItemID.rainbow, 1, 100).Set<RewardView>(gift => gift.Amount.Text = "+1").At(Anchor.TopLeft, 16, -10).Swaying()),
                PrimaryButton(Phrase("common/play"), OnPlayClicked).Width(368).Pulsing().As(out okBtn)),
            PromotionView_BoosterSelector.View())
        .TitleAs(out levelText);

    protected override void OnShow()
    {
        // Blocks clicks until Opening has run to its end, where it is cleared.
        isFlowPlaying = true;
        // With 11 as the latest level this gives 12, which the title, the difficulty and the
        // read-ahead in Play then use.
        var level = Level = Player.Instance.GetLatestLevelNumber() + 1;
        levelText.Text = Phrase("level_format", level);
        var difficulty = Player.GetLevelDifficulty(level);
        // On a normal level the texts below still get the hard values, but their row stays hidden.
        plusCoinView.SetActive(difficulty != LevelDifficulty.Normal);
        (difficultyText.Text, plusCoinCounter.Text) = difficulty == LevelDifficulty.SuperHard
            ? (Phrase("booster/super-hard"), $"+{SuperHardLevelCoins}")
            : (Phrase("booster/hard"), $"+{HardLevelCoins}");
        Selections.ForEach(selection => selection.Init(unlock: true));

        // Both gift rewards get the play button as their end point, in viewport coordinates. The
        // chef gift below gets the tile of its own item, or the line bomb's when no tile matches.
        FirstPurchaseGiftReward.onItemEndLocationRequested = BoosterGiftBoxInMain.onItemEndLocationRequested =
            _ => Camera.Main!.WorldToViewport(okBtn.Position);
        ChefGiftRewardPopup.OnItemEndPositionRequest = item => (Array.Find(Selections, bomb => bomb.itemID == item) ?? line).Object.Position;
    }

    protected override IEnumerator Opening()
    {
        yield return Wait.Seconds(SecondsBeforeChefGift);
        yield return chefGift.DoFlow();
        isFlowPlaying = false;
    }

    /// <summary>
    /// The free bomb lasts for one showing of this popup, whether or not the player went on with
    /// it.
    /// </summary>
    protected override void OnRelease() => FreeBooster.ResetResult();

    private void OnPlayClicked() => Play(withFreeRainbow: false);

    private void OnAdClicked()
    {
        // Checked before the ad is offered and again in Play, because the popup may be closing by
        // the time the reward arrives.
        if (TakesClicks)
            Advertisement.OfferRewarded(() => Play(withFreeRainbow: true), "ad_booster_selector_rainbow");
    }

    private void Play(bool withFreeRainbow)
    {
        if (!TakesClicks)
            return;
        // A level that cannot be played costs nothing; one that can is read now and handed over as it starts.
        if (LevelManager.Instance.ReadAhead(Level) is null)
        {
            Leave(Closed);
            return;
        }
        // FindAll and ToList fix the choice before anything is charged. UpdateInventory drops
        // choices made by hand, so an inventory change during payment could otherwise lose bombs.
        // An unlimited bomb is handed over as Inventory, though Consume takes nothing for it.
        var chosen = Array.FindAll(Selections, selection => selection.IsSelected);
        var items = chosen.Select(bomb => (bomb.Object, bomb.GetBomb(), bomb.IsFree ? BoosterSource.FreeBooster : BoosterSource.Inventory)).ToList();
        chosen.ForEach(selection => selection.Consume());
        // The ad's rainbow comes on top of the chosen bombs and skips Consume. A player who also
        // picked the rainbow tile gets two and pays for one at most.
        if (withFreeRainbow)
            items.Add((adBtn, rainbow.GetBomb(), BoosterSource.FreeRainbow));
        // Listeners get the list before Result becomes Played and the popup is dismissed.
        onComplete.Invoke(items);
        Leave(Played);
    }

    private void Leave(int result)
    {
        Result = result;
        Dismiss();
    }
}
