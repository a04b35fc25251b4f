/*
 * Builds the clear popup's widgets and clips, and keeps the state that its display needs. Layout
 * fills the fields; each showing then resets them through Present, after which the ClearStar clip
 * fades the popup in and calls ShowStar at its marks. CountUp animates the coin label whenever the
 * coins are doubled. The flyers made here stay hidden, as templates that are copied for each
 * flight.
 */
using Saffron.Engine.Graphics.Particles;
using Saffron.Game.Core.UI.Animators;
using Saffron.Game.Home;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level.Clear;

public sealed partial class LevelClearPopupB
{
    private const string CoinX2ReachSound = "Clear/Doubled";
    private const float CountsPerSecond = 2;

    /// <summary>
    /// The marks are seconds from the clip's start. CollectingStar waits only 0.6 s in all, so the
    /// third star, at 0.75 s, can come in while the bonus is already showing.
    /// </summary>
    private static readonly Clip ClearStar = new Clip(nameof(ClearStar))
        .Fade((0, 0), (.12, 1))
        .Mark<LevelClearPopupB>(.15, popup => popup.ShowStar(0))
        .Mark<LevelClearPopupB>(.45, popup => popup.ShowStar(1))
        .Mark<LevelClearPopupB>(.75, popup => popup.ShowStar(2))
        .On("Stage").Scale((0, .6), (.32, 1, OutBack));

    /// <summary>
    /// Ends at BonusSeconds, the moment at which ShowBonusCoin applies the bonus: the mark drops
    /// back to the coins just as they start to count up.
    /// </summary>
    private static readonly Clip Doubling = new Clip(nameof(Doubling))
        .Scale((0, 0), (.3, 1.2, OutBack), (.65, 1.2), (BonusSeconds, .4, InQuad)).MoveY((0, 60), (.65, 130, OutQuad), (BonusSeconds, 0, InQuad));

    /// <summary>
    /// In the order of the Star calls in Layout, left, middle, right; ShowStar relies on it.
    /// </summary>
    private readonly List<LevelClearStarObject> stars = [];
    private Label levelText = null!, praiseText = null!, rewardCoinsText = null!;
    private Button coinX2AdBtn = null!;
    private SceneObject coinX2Effect = null!, flights = null!, doubledMark = null!;
    private CurveMoveTween starEmit = null!, coinEmit = null!;
    private ParticleEmitter reachedStarEffect = null!, reachedCoinEffect = null!;
    /// <summary>
    /// doublings is the power of two shown on the badge: 1 gives x2, and the bonus with the ad
    /// gives 2, so x4.
    /// </summary>
    private int earnedStars, doublings;

    /// <summary>
    /// The cast drops the fraction, so a count passing 149.9 shows 149.
    /// </summary>
    public void OnRewardCoinValueChanged(float value) => rewardCoinsText.Text = $"{(int)value}";

    protected override SceneObject Layout()
    {
        var dialog = Dialog("", BtnCloseClicked,
            Box(ContentWidth, 290, Star(200, -235, -30, 14), Star(270, 0, 15, 0), Star(200, 235, -30, -14)),
            Heading(size: TextSize.Huge).As(out praiseText),
            Inset(Row(
                Amount(Art.Coin).As("Picture", out SceneObject coin).As(out rewardCoinsText),
                Amount(Art.Star, "1").As("Picture", out SceneObject star)).Gap(90)),
            AdButton(Phrase("clear/double"), BtnAdCoinX2Clicked).Size(540, 136).As(out coinX2AdBtn),
            PrimaryButton(Phrase("common/continue"), BtnNextClicked).Pulsing())
            .TitleAs(out levelText).Celebrating();

        // CountUp requires this component on the label's object.
        rewardCoinsText.Object.Add(new NumberAnimation()).onValueChanged.Add(OnRewardCoinValueChanged);
        coin.With(Picture(ItemID.unlimited_coin_x2.Icon(), 170).With(ClipPlayer.Playing(Doubling)).Hidden().As(out coinX2Effect),
            // Stays by the coins once they are doubled, by a running bonus or an ad, and says by how much: its right end
            // a little left of the coin, so that neither covers the other.
            Badge("", Accent.Gold, TextSize.Large).Named("Doubled").Pivoted(Anchor.Right).At(Anchor.Left, -16).Hidden().As(out doubledMark));
        // The boxes must exist before the flyers below, which take the boxes' icons as their
        // targets.
        var (coinBox, starBox) = (CoinBox.View().At(Anchor.Top, -270, -100), StarBox.View().At(Anchor.Top, 290, -100));
        var (coinTarget, starTarget) = (coinBox.Part("Icon"), starBox.Part("Icon"));
        coinTarget.With(StarBurst(0.6f).As(out reachedCoinEffect));
        starTarget.With(StarBurst().As(out reachedStarEffect));
        // Only the card goes into "Stage", which ClearStar scales; the counters and flyers beside
        // it keep their size while it pops in.
        dialog.With(Overlay("Stage", dialog.Part("Card")), coinBox, starBox, Overlay("Flights").As(out flights),
            Flyer(Art.Coin, 96, coin, coinTarget, new(-2, -1.5f, 0), seconds: 0.7f).As(out coinEmit),
            Flyer(Art.Star, 130, star, starTarget, new(3, -1, 0), seconds: 0.85f).As(out starEmit));
        dialog.Part("Confetti").SetAsLastSibling();
        return Overlay("Popup", dialog).With(new UIGroup(), new ClipPlayer(ClearStar));
    }

    /// <summary>
    /// The ends are objects rather than fixed points: from the reward's picture in the card to the
    /// counter's icon.
    /// </summary>
    private static SceneObject Flyer(Sprite sprite, float size, SceneObject from, SceneObject to, Vector3 bend, float seconds) =>
        Picture(sprite, size).Named("Flyer").Hidden().With(new CurveMoveTween
        {
            startLocation = from,
            endLocation = to,
            isRelative = true,
            control = bend,
            duration = seconds,
            animationCurve = InQuad,
        });

    /// <summary>
    /// The empty star stays behind the earned one, and is all that shows where a star was not
    /// earned.
    /// </summary>
    private SceneObject Star(float size, float x, float y, float tilt)
    {
        var star = LevelClearStarObject.Layout(size);
        stars.Add(star.Require<LevelClearStarObject>());
        return Box(size, size, Picture(Art.EmptyStar, size), star).At(x, y).Tilted(tilt);
    }

    private void Present(int scoreStars)
    {
        // Keeps the popup unseen through the entrance delay, until ClearStar fades it in.
        Require<UIGroup>().Alpha = 0;
        // A win shows at least one star: a score of 0 becomes 1, which also picks the praise text.
        earnedStars = Math.Max(1, scoreStars);
        stars.ForEach(star => star.Conceal());
        levelText.Text = isMiniGame ? Phrase("clear/mini-game") : Phrase("clear/level", level);
        praiseText.Text = Phrase($"clear/praise-{earnedStars}");
        coinX2Effect.SetActive(false);
        doublings = 0;
        doubledMark.SetActive(false);
        // Both are reset because an ad hides the button and collecting disables it.
        coinX2AdBtn.Object.SetActive(true);
        coinX2AdBtn.Interactable = true;
        // Shows the undoubled coins, even when a bonus was already paid; ApplyBonus doubles them
        // in view.
        OnRewardCoinValueChanged(rewardCoins);
    }

    private void ShowStar(int index)
    {
        if (index < earnedStars)
            stars[index].Show(index);
    }

    private void CountUp(int from, int to)
    {
        var counter = rewardCoinsText.Require<NumberAnimation>();
        // An earlier count may still be running, for instance 50 to 100 when the ad starts 100 to
        // 200; both would write to the same label.
        counter.StopAllRoutines();
        counter.Setup(from, to, CountsPerSecond);
        counter.Play();
    }
}
