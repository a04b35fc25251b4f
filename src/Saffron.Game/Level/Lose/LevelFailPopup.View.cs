using Saffron.Game.Elements.Bombs;
using Saffron.Game.Home;
using Saffron.Game.Rules.Boosters;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level.Lose;

public sealed partial class LevelFailPopup
{
    /// <summary>How far a lose popup's card stands above the middle, to leave room for the offers.</summary>
    internal const float CardLift = 190;

    /// <summary>
    /// The offer of moves sits smaller and lower, between the level's goals in the top bar and the offers, so that the player sees
    /// what is left to do while choosing.
    /// </summary>
    private const float OfferCardLift = 36, OfferCardScale = 0.78f;

    /// <summary>The bombs given on the house, drawn large enough to read on the shrunken card.</summary>
    private const float GiftSize = 170;

    /// <summary>
    /// The plate's side beside bombs on the house: smaller than the usual 300, so that the card with their row keeps clear of
    /// the goal card above it and of the offers below it.
    /// </summary>
    private const float PlateBesideGifts = 226;

    private const string MovesLabelName = "plus5Text";
    private const float CardDelay = 1.15f;

    private static readonly Vector2 coinInfoBoxOriginalPosition = new(-300, -90), coinInfoBoxPositionWhenPurchasedRemoveAd = new(0, -90);

    private static readonly Clip Intro = new Clip("Intro")
        .On("Band").Show(0, CardDelay).ScaleY((0, 0), (.2, 1, OutBack), (CardDelay - .15, 1), (CardDelay, 0, InQuad))
        .On("Speaker").Rotate(Keys.Wobble(5, CardDelay))
        .On("Offer").Scale((0, 0), (CardDelay, 0), (IntroSeconds, 1, OutBack));

    private readonly List<SceneObject> failContents = [];
    private SceneObject btnCoin = null!, btnAd = null!, btnCoinLong = null!, btnRemoveAds = null!;
    private UIRect coinInfoBox = null!;
    private Label toast = null!;

    public LevelFailPopup() => playAwakeAudio = false;

    private Label? MovesLabel => failContents.ElementAtOrDefault(plusContentIdx - 1)?.Part(MovesLabelName).Get<Label>();

    internal static string MovesText(int moves) => $"+<size=75>{moves}</size>";

    /// <summary>The plate on which the number of extra moves is served.</summary>
    internal static SceneObject MovesPlate(int moves = UsualMoves, float side = 300) =>
        Box(side, side, Picture("lose/moves-plate", side), Outlined(MovesText(moves), TextSize.Large, Accent.Blue).Named(MovesLabelName).Scaled(1.35f * side / 300));

    protected override SceneObject Layout()
    {
        (ItemID, string) line = (ItemID.linebomb, BombTemplates.Horizontal), area = (ItemID.simplebomb, BombTemplates.Area);
        failContents.AddRange(Panel(), Panel(line), Panel(line, area), Panel(line, area, (ItemID.rainbow, BombTemplates.Cake)));
        var popup = Dialog(Phrase("lose/title"), BtnCloseClicked,
        [
            .. failContents,
            Row(CoinButton(0, BtnGetExtraMoveByCoin).Width(368).As(out btnCoin),
                AdButton(Phrase("common/free"), BtnGetExtraMoveByAd).Width(368).As(out btnAd),
                CoinButton(0, BtnGetExtraMoveByCoin, Phrase("lose/play-on")).Pulsing().As(out btnCoinLong)),
        ]);
        return popup.With(
            Overlay("Offer", Overlay("Fit", popup.Part("Card").At(0, OfferCardLift / OfferCardScale)).Scaled(OfferCardScale)),
            NewsBand(Accent.Blue, "lose/chef-worried", Phrase("lose/out-of-moves")).As("Words", out toast),
            CoinBox.View().At(Anchor.Top).As(out coinInfoBox),
            Tappable(Picture(ItemID.noads.Icon(), 130), BtnPurchaseRemoveAdClicked).Named("RemoveAds").At(Anchor.Top, 420, -90).As(out btnRemoveAds))
            .With(ClipPlayer.Playing(Intro));
    }

    private static SceneObject Panel(params (ItemID Item, string Template)[] bombs)
    {
        var item = new BoosterItem();
        item.bombInfos.AddRange(bombs.Select(bomb => new BombInfo(bomb.Item, ContentCatalog.Get<IChip>(bomb.Template), bomb.Item.Icon())));
        var panel = bombs is []
            ? Column(Hero(MovesPlate()), Body(Phrase("lose/add-moves")))
            : Column(Hero(MovesPlate(side: PlateBesideGifts)), Body(Phrase("lose/add-moves-and-bombs")), Inset(Row([.. bombs.Select(bomb => Reward(bomb.Item, 1, GiftSize))])));
        return panel.Named("Panel").With(item);
    }

    private void Present(bool firstFail, bool outOfMoves)
    {
        Sounds.Play("Lose/OutOfMoves");
        toast.Text = outOfMoves ? Phrase("lose/out-of-moves") : Phrase("lose/goal-failed");
        btnCoin.SetActive(firstFail).Set<Label>(price => price.Text = $"{continuePrice}");
        btnCoinLong.SetActive(!firstFail).Set<Label>(price => price.Text = $"{continuePrice}");
        btnAd.SetActive(firstFail);
        for (var i = 0; i < failContents.Count; i++)
            failContents[i].SetActive(i == plusContentIdx - 1);
        MovesLabel?.Text = MovesText(_extraMovesCount);
        ArrangeTopBar(AppManager.AdAvailable);
    }

    private void ArrangeTopBar(bool withAds)
    {
        btnRemoveAds.SetActive(withAds);
        coinInfoBox.AnchoredPosition = withAds ? coinInfoBoxOriginalPosition : coinInfoBoxPositionWhenPurchasedRemoveAd;
    }
}
