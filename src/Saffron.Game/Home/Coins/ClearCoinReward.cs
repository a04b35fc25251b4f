/*
 * Keeps one reward count, which SetReward works out and Claim hands to onClaim; the listener has
 * to pay it, as no coins are added here. A setup call picks the full panel or the bare one, and
 * SetReward fills it. From there Claim hides the panel, or a rewarded ad runs SetReward again with
 * doubling on.
 */
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Home.Coins;

/// <summary>Shows an amount of coins, to be claimed as it is or doubled for an ad.</summary>
public sealed class ClearCoinReward : Component
{
    private const string Plain = "Coin_Nomal", Doubled = "Coin_X2", Resting = "_Idle";

    private static readonly Clip Arrive = new Clip("Arrive").Scale((0, .3), (.35, 1, Ease.OutBack)).Rotate(Keys.Wobble(8, .833));
    private static readonly Clip Rest = new Clip("Rest").Scale(Keys.Wave(.03, 2, around: 1)).Loop();

    public Action? onDoubleReward;
    public Action<int>? onClaim;

    private SceneObject shadowRawImage = null!, boosterPS = null!, claimBtn = null!, adBtn = null!, doubleMark = null!;
    private ClipPlayer iconAnimator = null!, textAnimator = null!;
    private Image icon = null!;
    private Label counterText = null!, totalText = null!;
    private int rewardCount;

    public static SceneObject View() => Templates.Build<ClearCoinReward>(panel => Showcase(
            Box(520, 520,
                Rays(1000).As(out panel.boosterPS),
                Picture(Art.CoinPile(3), 460).As(out panel.icon).With(IconPlayer()).As(out panel.iconAnimator),
                Row(Outlined("", TextSize.Large).As(out panel.counterText), Ribbon(Phrase("home/doubled"), Accent.Purple, 150))
                    .At(Anchor.Top, 0, 40).Hidden().As(out panel.doubleMark)),
            Cheer().As(out panel.totalText).With(new ClipPlayer(Landings.Bump)).As(out panel.textAnimator),
            AdButton(Phrase("home/claim-double"), panel.Ad4Double).Pulsing().As(out panel.adBtn),
            PrimaryButton(Phrase("common/claim"), panel.Claim).As(out panel.claimBtn))
        .As("Dim", out panel.shadowRawImage));

    public ClearCoinReward SetupWithDefault() => Dress(true);

    public ClearCoinReward SetupWithoutDimAndButtons() => Dress(false);

    /// <summary>
    /// Pass the single amount even when isDouble is set: 50 shows +50 beside the ribbon and +100 as
    /// the total, and leaves 100 for Claim.
    /// </summary>
    public void SetReward(int count, bool isDouble)
    {
        icon.Sprite = Art.CoinPile(isDouble ? 5 : 3);
        iconAnimator.Play(isDouble ? Doubled : Plain);
        Sounds.Play("UI/Reward");
        // Listeners run before rewardCount is updated.
        if (isDouble)
            onDoubleReward?.Invoke();
        doubleMark.SetActive(isDouble);
        rewardCount = isDouble ? 2 * count : count;
        (counterText.Text, totalText.Text) = ($"+{count}", $"+{rewardCount}");
        textAnimator.Play();
    }

    public void Claim()
    {
        onClaim?.Invoke(rewardCount);
        Object.SetActive(false);
    }

    public void Ad4Double()
    {
        // Captured at the tap, so the doubling starts from the amount then on show, whatever the
        // field holds when the ad ends.
        var single = rewardCount;
        Advertisement.OfferRewarded(() =>
        {
            SetReward(single, isDouble: true);
            // A later plain SetReward leaves this hidden; SetupWithDefault brings it back.
            adBtn.SetActive(false);
        }, "clear_coin_x2");
    }

    /// <summary>
    /// Each arrival clip leads into its own looping rest, so Coin_X2 runs on into Coin_X2_Idle;
    /// SetReward plays the arrivals by these names.
    /// </summary>
    private static ClipPlayer IconPlayer() =>
        new([.. new[] { Plain, Doubled }.SelectMany(name => new[] { Arrive.Named(name).Then(name + Resting), Rest.Named(name + Resting) })]);

    /// <summary>
    /// The coin pile and the total stay in both forms.
    /// </summary>
    private ClearCoinReward Dress(bool whole)
    {
        foreach (var part in (SceneObject[])[shadowRawImage, claimBtn, adBtn, boosterPS])
            part.SetActive(whole);
        return this;
    }
}
