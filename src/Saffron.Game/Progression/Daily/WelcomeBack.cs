using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;
using Saffron.Game.Home;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Progression.Daily;

/// <summary>Greets a player who stayed away more than two days with coins and rainbow bombs; an ad doubles them.</summary>
[PopupTemplate("WelcomeBack")]
public sealed class WelcomeBack : Popup
{
    /// <summary>Seconds away that earn the greeting: more than two days.</summary>
    public const int MINI_TIME = 172800;

    public const int Coins = 300, Rainbows = 3;

    private const float CoinFlight = 1, RainbowFlight = .833f;

    private SceneObject coinObject = null!, rainbowObject = null!;
    [NotCopied] private bool doubleReward, adShowing;

    public static bool Playing { get; private set; }

    private int Factor => doubleReward ? 2 : 1;

    /// <summary>Whether the player has been away long enough. A moment that cannot be read is forgotten, and does not count.</summary>
    public static bool Check() =>
        SavedValue.Has(SessionRecoder.LeaveSessionTimeKey) && StoredTime.Get(SessionRecoder.LeaveSessionTimeKey) is > 0 and var left
        && TimeExtension.UTCNowUnixTimeSecond - left > MINI_TIME;

    public static void Began()
    {
        Playing = true;
        if (PopupManager.Instance?.ShowPopup("WelcomeBack") is null)
            End();
    }

    public static void End() => Playing = false;

    public void OnClaimClicked() => BtnCloseClicked();

    public void OnAdClicked()
    {
        if (adShowing)
            return;
        adShowing = true;
        Advertisement.OfferRewarded(() =>
        {
            doubleReward = true;
            ShowAmounts();
            BtnCloseClicked();
        }, "welcome_back");
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("welcome/title"), null, Accent.Hearth,
            Hero(Picture(Art.Chef, 320)),
            Body(Phrase("welcome/text")),
            Inset(Row(
                Reward(ItemID.coin, Coins, 170).Named("Coin").As(out coinObject),
                Reward(ItemID.rainbow, Rainbows, 170).Named("Rainbow").As(out rainbowObject)).Gap(80)),
            Row(AdButton(Phrase("welcome/double"), OnAdClicked).Width(368), PrimaryButton(Phrase("common/claim"), OnClaimClicked).Width(328)).Gap(24));

    protected override void OnShow()
    {
        (doubleReward, adShowing) = (false, false);
        ShowAmounts();
    }

    // The gifts and the end of the absence are stored in one frame, so that a crash while it is open loses neither.
    protected override IEnumerator Closing()
    {
        SavedValue.Delete(SessionRecoder.LeaveSessionTimeKey);
        CoinBox.EarnCoin(Coins * Factor);
        Player.Instance.AddAmount(ItemID.rainbow, Rainbows * Factor);
        RewardFlight.ToCoins(coinObject);
        RewardFlight.ToPlayButton(rainbowObject);
        coinObject.SetActive(false);
        rainbowObject.SetActive(false);
        yield return Wait.Seconds(Math.Max(CoinFlight, RainbowFlight));
    }

    protected override void OnRelease() => End();

    private void ShowAmounts()
    {
        coinObject.Require<RewardView>().Show(ItemID.coin, Coins * Factor);
        rainbowObject.Require<RewardView>().Show(ItemID.rainbow, Rainbows * Factor);
    }
}
