/*
 * Builds the button that starts the next level and keeps its face current: level number,
 * difficulty ribbon, coin bonus timer and a short "coming soon" ribbon. View creates the
 * component, stores it on the page and fills its private fields as the tree is built. The public
 * static methods raise static signals, so callers need no reference to the button; the instance
 * answers them only between OnEnable and OnDisable. Each enabling also reads the level and the
 * bonus afresh.
 */
using Saffron.Game.Progression.Coins;

namespace Saffron.Game.Home;

/// <summary>Names the next level and how hard it is, shows a running coin bonus, and catches the boosters that fly to the page.</summary>
public sealed class PlayButton : Component
{
    public const float Width = 490;

    private const float Height = 196, ComingSoonSeconds = 1;

    public static readonly Signal<SceneObject> onEmitReach = new();
    public static readonly Signal onRewardReached = new(), onTimeLimitedCoinBounsEarned = new(), onComingSoonReached = new();

    private Button btn = null!;
    private Label levelNumberText = null!;
    private BS_LimitedTimerText coinX2TimerText = null!;
    private SceneObject coinX2Badge = null!, comingSoon = null!, hard = null!, super = null!;

    public static SceneObject View(MainScene page)
    {
        // Created before the tree, because the calls below write their results straight into its
        // fields. MainScene.SetInteractable reaches the button through page.playBtn.
        var play = page.playBtn = new PlayButton();
        var slab = Slab(Accent.Green, Width, Height, Outlined("", TextSize.Huge, Accent.Green).As(out play.levelNumberText));

        // A box around the slab keeps the button from turning grey while the page's popups have their turn.
        var face = Box(Width, Height,
            slab.As(out page.levelIcon),
            Difficulty("home/chili", "play_button/hard", Accent.Red).As(out play.hard),
            Difficulty("home/chili-blazing", "play_button/super_hard", Accent.Purple).As(out play.super),
            Box(150, 150,
                Picture(ItemID.unlimited_coin_x2.Icon(), 110).At(0, 20),
                Plate("", Accent.Orange, 150).At(0, -44).As(out play.coinX2TimerText))
                // On the button's top right corner, above its rim, and right of a gift's "Tap to open" over the page.
                .Named("CoinX2").At(Anchor.TopRight, 40, 76).Hidden().As(out play.coinX2Badge));
        // The ClipPlayer attached here is the one Bump requires later.
        return Tappable(face, page.BtnLevelStartClicked).Named("PlayButton").Pulsing().As(out play.btn).With(play, new ClipPlayer(Landings.Bump))
            .With(Ribbon(Phrase("play_button/coming_soon"), Accent.Navy, 640).At(Anchor.Top, 0, 70).PoppingIn().Hidden().As(out play.comingSoon));
    }

    public static void ReachReward()
    {
        // Played outside the signal's handlers, so the haptic does not depend on a button being
        // enabled.
        HapticManager.Play(Landings.Haptic);
        onRewardReached.Invoke();
    }

    public static void EmitReachEffect(SceneObject template) => onEmitReach.Invoke(template);

    public static void ReachLimitedTimeCoinBouns() => onTimeLimitedCoinBounsEarned.Invoke();

    public static void ComingSoon() => onComingSoonReached.Invoke();

    public void SetEnable(bool enable) => btn.Interactable = enable;

    protected override void OnEnable()
    {
        // Refresh may still be waiting for the app when the lines below run, so nothing here can
        // rely on the level number.
        StartRoutine(Refresh());
        onEmitReach.Add(ShowEffect);
        onRewardReached.Add(Bump);
        onTimeLimitedCoinBounsEarned.Add(RefreshCoinBonus);
        onComingSoonReached.Add(ShowComingSoon);
        // Assigned before RefreshCoinBonus sets the timer up, so that the badge is hidden when the
        // bonus runs out while the page is open.
        coinX2TimerText.onExpire = () => coinX2Badge.SetActive(false);
        comingSoon.SetActive(false);
        RefreshCoinBonus();
    }

    protected override void OnDisable()
    {
        // The signals are static and outlive the page, so a handler left on them would still be
        // called after the button is hidden.
        onEmitReach.Remove(ShowEffect);
        onRewardReached.Remove(Bump);
        onTimeLimitedCoinBounsEarned.Remove(RefreshCoinBonus);
        onComingSoonReached.Remove(ShowComingSoon);
    }

    private static SceneObject Difficulty(Sprite chili, string key, Accent accent) =>
        ChiliRibbon(Phrase(key), chili, accent).At(Anchor.Top, 0, 6).Hidden();

    private IEnumerator Refresh()
    {
        yield return Wait.Until(() => AppManager.IsInitialized);
        // The button names the level after the latest one: a latest number of 41 shows 42.
        var next = Player.Instance.GetLatestLevelNumber() + 1;
        var difficulty = Player.GetLevelDifficulty(next);
        levelNumberText.Text = Phrase("play_button/level_format", next);
        // Both ribbons are set on each refresh, so one left from the previous level goes away, and
        // a level of neither difficulty shows none.
        hard.SetActive(difficulty == LevelDifficulty.Hard);
        super.SetActive(difficulty == LevelDifficulty.SuperHard);
    }

    private void RefreshCoinBonus()
    {
        // The unlimited bonus takes precedence. If its end cannot be read, the limited bonus is
        // tried, and null means that no bonus is running.
        long? end = TimeLimitedCoinBouns.IsUnlimitedBounsTime() && TimeLimitedCoinBouns.TryGetUnlimitedCoinExpireTime(out var unlimitedEnd) ? unlimitedEnd
            : TimeLimitedCoinBouns.IsBounsTime() ? TimeLimitedCoinBouns.GetLimitedCoinX2ExpiredTime()
            : null;
        coinX2Badge.SetActive(end is not null);
        if (end is not null)
            coinX2TimerText.Setup(end.Value);
    }

    private void Bump() => Require<ClipPlayer>().Play();

    private void ShowEffect(SceneObject template) => Landings.ShowEffect(template, Object);

    private void ShowComingSoon()
    {
        comingSoon.SetActive(true);
        After(ComingSoonSeconds, () => comingSoon.SetActive(false));
    }
}
