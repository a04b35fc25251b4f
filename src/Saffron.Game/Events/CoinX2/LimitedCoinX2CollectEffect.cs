/*
 * Began puts the reward in the static Params, opens the popup and only then hangs the caller's
 * callbacks on it. Opening reads Params, dresses the card for the kind and waits until
 * OnClaimClicked raises a flag. From there it hides the card, sends the icon along its curve to
 * TargetOf, runs onReach once the flight time is over, and dismisses itself. Params is shared by
 * the whole class, so it describes the latest call of Began and not a particular popup.
 */
using Saffron.Engine.Graphics.Particles;
using Saffron.Game.Home;

namespace Saffron.Game.Events.CoinX2;

/// <summary>
/// Shows a doubling won for an ad with its length, and on claim flies it to where it counts: the play button for coins,
/// the ingredient mission's box for boosters. The grant waits for the landing.
/// </summary>
[PopupTemplate(PopupName)]
public sealed class LimitedCoinX2CollectEffect : Popup
{
    public const string PopupName = "CollectLimitedX2Package", CoinKind = "coin_x2";

    private const float FlightSeconds = 0.5f, LandedSeconds = 0.5f, CardWidth = 920;

    private UIGroup layoutCg = null!;
    private Image shadowImage = null!;
    private SceneObject x2CoinObj = null!, x2BoosterObj = null!;
    private Label coinText = null!, boosterText = null!, titleText = null!, bodyText = null!;
    private ParticleEmitter reachEffect = null!;

    /// <summary>
    /// Raised by the claim button and polled by Opening, which lowers it first so that an earlier
    /// tap cannot claim the next reward.
    /// </summary>
    [NotCopied] private bool _readyToClaim;

    /// <summary>Runs as the icon lands.</summary>
    [NotCopied] public Action onReach = () => { };

    public static (int Seconds, string Kind) Params { get; private set; }

    /// <summary>A point of the world for a kind; the home page's own answer unless set.</summary>
    public static Func<string, Vector3>? onTargetPositionRequest;

    public static LimitedCoinX2CollectEffect? Began((int Seconds, string Kind) reward, Action reached, Action? closed)
    {
        // Must come before ShowPopup: Opening takes the seconds and the kind from here, as neither
        // is passed to the popup.
        Params = reward;
        var popup = PopupManager.Instance?.ShowPopup<LimitedCoinX2CollectEffect>(PopupName);
        if (popup is null)
            return null;
        popup.onClosed = closed;
        popup.onReach = reached;
        return popup;
    }

    public void OnClaimClicked() => _readyToClaim = true;

    protected override SceneObject Layout()
    {
        var coin = Box(380, 380, Glow(520), Picture(ItemID.unlimited_coin_x2.Icon(), 300),
            Outlined("", TextSize.Big, Accent.Gold).Named("Text").At(Anchor.Bottom, 0, 10).As(out coinText)).Named("CoinX2");
        var booster = Box(380, 380, Glow(520), Picture(ItemID.unlimited_rainbow.Icon(), 300),
            Outlined("", TextSize.Big, Accent.Purple).Named("Text").At(Anchor.Bottom, 0, 10).As(out boosterText)).Named("BoosterX2");
        foreach (var icon in (SceneObject[])[coin, booster])
            icon.With(new Bezier { duration = FlightSeconds, ease = Ease.InCubic, killOnComplete = false, controlPosition1 = new(0.5f, 0.4f, 0), controlPosition2 = new(0.8f, 1.2f, 0) },
                new ScaleAnimation { duration = FlightSeconds, easeCurve = Ease.InCubic, isKillOnComplete = false });
        // The card fades as the icon leaves it, and the icon flies on over the screen.
        var card = Card(Accent.Orange,
                Box(400, 400, coin.As(out x2CoinObj), booster.As(out x2BoosterObj)),
                Body(Phrase("coin-x2/text")).As(out bodyText),
                PrimaryButton(Phrase("common/claim"), OnClaimClicked).Pulsing())
            .Named("Layout").Width(CardWidth).Gap(32).Pad(60, 116, 60, 76).With(new UIGroup()).As(out layoutCg)
            .With(TitleSlab(Phrase("coin-x2/title"), Accent.Gold, 860).At(Anchor.Top, 0, -6).Set<Label>(label => titleText = label));
        return Overlay(PopupName, Dim().As(out shadowImage), card, StarBurst().As(out reachEffect)).With(new UIGroup(), new PopupMotion(card));
    }

    protected override IEnumerator Opening()
    {
        _readyToClaim = false;
        layoutCg.Alpha = 1;
        var (seconds, kind) = Params;
        // Only CoinKind picks the coin icon; any other string falls to the booster, and so do the
        // texts below.
        var icon = kind == CoinKind ? x2CoinObj : x2BoosterObj;
        x2CoinObj.SetActive(icon == x2CoinObj);
        x2BoosterObj.SetActive(icon == x2BoosterObj);
        (kind == CoinKind ? coinText : boosterText).Text = TimeExtension.TimeToString(seconds);
        (titleText.Text, bodyText.Text) = kind == CoinKind
            ? (Phrase("coin-x2/title"), Phrase("coin-x2/text"))
            : (Phrase("coin-x2/booster-title"), Phrase("coin-x2/booster-text"));
        Sounds.Play("Events/X2Awake");
        yield return Wait.Until(() => _readyToClaim);

        layoutCg.Alpha = 0;
        shadowImage.Color = Color.Black.WithAlpha(0);
        // The icon sits inside the card, whose group has just gone to alpha 0; under the popup's
        // root it stays visible in flight.
        icon.SetParent(Object);
        var flight = icon.Require<Bezier>();
        flight.endLocation = null;
        flight.endPosition = TargetOf(kind);
        flight.InitParameters();
        flight.Play();
        icon.Require<ScaleAnimation>().Play();
        Sounds.Play("Events/X2Moving");
        // Both animations were built with this same FlightSeconds, so the wait ends as they do:
        // 0.5 s of flight, then 0.5 s for the burst, 1 s from claim to dismissal.
        yield return Wait.Seconds(FlightSeconds);

        Sounds.Play("Events/X2Reach");
        icon.SetActive(false);
        onReach();
        // Only the coin icon is bound for the play button, so a booster leaves that button still.
        if (kind == CoinKind)
        {
            PlayButton.ReachReward();
            PlayButton.ReachLimitedTimeCoinBouns();
        }

        reachEffect.Object.Position = flight.endPosition;
        reachEffect.Play();
        yield return Wait.Seconds(LandedSeconds);
        Dismiss();
    }

    /// <summary>
    /// A handler that is set decides alone; without one the home page answers, and with no home
    /// page the icon flies to the world's origin.
    /// </summary>
    private static Vector3 TargetOf(string kind) =>
        onTargetPositionRequest?.Invoke(kind) ?? MainScene.Instance?.OnLimitedX2TargetPositionRequest(kind) ?? Vector3.Zero;
}
