/*
 * Builds a booster bar slot out of two stacked faces, a watch button and a lock, and turns a
 * watched ad into a bomb. Layout must run first, since it fills the fields the other methods use.
 * OnEnable then picks the face from the session's level, a click offers the ad with Reward as its
 * callback, and Reward announces the bomb through onReward. Placing the bomb is left to the
 * listeners.
 */
using Saffron.Game.Elements.Bombs;
using Saffron.Game.Rules.Boosters;

namespace Saffron.Game.Shopping.Ads;

/// <summary>The button of the booster bar that trades an ad for a bomb on the board, once a level.</summary>
public sealed class FreePlayAds : Component
{
    /// <summary>The first level whose bar offers the bomb.</summary>
    public const int FirstLevel = 6;

    /// <summary>
    /// Carries the gift icon's object, from which a listener can take the starting place, with the
    /// bomb built in Layout.
    /// </summary>
    public readonly Signal<List<(SceneObject Target, BombInfo Bomb)>> onReward = new();

    private BombInfo bomb = null!;
    private ToggleButton target = null!;
    private SceneObject lockIcon = null!;
    private Image giftIcon = null!;
    private SceneObject video = null!;
    private Label caption = null!;

    public SceneObject Layout()
    {
        bomb = new(ItemID.simplebomb, ContentCatalog.Get<IChip>(BombTemplates.Area), ItemID.simplebomb.Icon());
        target = new();
        target.Clicked.Add(OnClicked);
        return Box(180, 196,
            Box(180, 196,
                Picture(bomb.sprite, 116).At(0, 28).As(out giftIcon),
                Picture(Icons.Video, 68).At(Anchor.TopRight, -18, -14).As(out video),
                Outlined(Phrase("level/free-bomb"), TextSize.Small, Accent.Purple).At(0, -48).As(out caption)).Named("Watch").On(Slabs.Glossy(Accent.Purple)).With(target),
            Overlay("Lock",
                Picture(Icons.Lock, 96).At(0, 24),
                Outlined(Phrase("booster/unlock-level", FirstLevel), TextSize.Small).At(0, -46)).On(Slabs.Matte(Accent.Cream)).As(out lockIcon))
            .Named(nameof(FreePlayAds));
    }

    public void SetLock(bool locked)
    {
        // The two faces swap by scale, one at 1 while the other is at 0.
        lockIcon.Scaled(locked ? 1 : 0);
        target.Object.Scaled(locked ? 0 : 1);
    }

    public void SetEnable(bool enable)
    {
        target.On = enable;
        foreach (var part in target.Object.GetAllInChildren<Graphic>())
            part.Grey = enable ? 0 : 1;
        // Once the level's bomb is taken the button no longer offers it.
        video.SetActive(enable);
        caption.Text = Phrases.Get(enable ? "level/free-bomb" : "level/free-bomb-used");
    }

    public void OnClicked()
    {
        if (target.On && !BoosterInfoPopup.Showing)
            Advertisement.OfferRewarded(Reward, "ad_free_play");
    }

    public void Reward()
    {
        // Switched off before the signal goes out, so OnClicked already refuses a second offer
        // while listeners run.
        SetEnable(false);
        onReward.Invoke([(giftIcon.Object, bomb)]);
    }

    protected override void OnEnable()
    {
        // Without a session the comparison with null is false, so the slot stays locked; level 5
        // is locked and level 6 open.
        var isOpen = SessionInfo.current?.level >= FirstLevel;
        SetLock(!isOpen);
        SetEnable(isOpen);
    }
}
