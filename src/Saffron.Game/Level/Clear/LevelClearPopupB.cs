using Saffron.Game.App.Analytics;
using Saffron.Game.App.Settings;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Level.Clear;

/// <summary>
/// Ends every won level and mini-game: shows the coins and the star that <see cref="ClearReward"/> paid with the win flying to
/// their counters, offers the ad that doubles the coins, and leads home.
/// </summary>
[PopupTemplate(PopupName.LevelClear)]
public sealed partial class LevelClearPopupB : Popup
{
    private const float EntranceDelay = 0.35f, StarBeat = 0.3f, BonusSeconds = 0.9f, BonusRest = 0.1f, LeaveSeconds = 0.4f;
    private const int LovedIt = 1;

    // The session is gone by the time this popup hides.
    private int level, movesMade;

    /// <summary>The coins shown, which the bonus and the ad double as the player watches.</summary>
    private int rewardCoins;
    private bool isMiniGame, isBonusDue, collecting;

    /// <summary>A level has just been cleared and no other has started. It outlasts the popup; the next level clears it.</summary>
    public static bool Playing { get; set; }

    protected override string SubView => "LevelClearPopup";

    public void BtnNextClicked()
    {
        if (!collecting)
            StartRoutine(Collect());
    }

    public override void BtnCloseClicked() => BtnNextClicked();

    public void BtnAdCoinX2Clicked() => Advertisement.OfferRewarded(OnCoinX2Rewarded, "ad_level_clear_coin_x2");

    public void OnCoinX2Rewarded()
    {
        if (collecting || !coinX2AdBtn.Object.IsActive)
            return;
        coinX2AdBtn.Object.SetActive(false);
        ClearReward.DoubleByAd();
        DoubleCoins();
        GameController.Instance.ProgressSession.rewardedAdCount++;
    }

    public void HandleEnjoyUsCallback(int arg)
    {
        if (arg == LovedIt)
            AppManager.Instance.StartRoutine(AppManager.Instance.GetReviewClient().Review());
    }

    protected override void OnShow()
    {
        var session = SessionInfo.current!;
        (Playing, collecting) = (true, false);
        (level, movesMade, isMiniGame) = (session.level, session.swapEvent, session.design.IsMiniGame);
        GameController.Instance.TotalPlayCount++;
        (rewardCoins, isBonusDue) = (ClearReward.BaseCoins, ClearReward.IsBonusDoubled);
        Present(session.GetStarCount());
    }

    protected override IEnumerator Opening()
    {
        yield return Wait.Seconds(EntranceDelay);
        yield return CollectingStar();
        if (isBonusDue)
            yield return ShowBonusCoin();
        if (!isMiniGame && EnjoyUs.RateApp(level, out _, HandleEnjoyUsCallback))
        {
            AppManager.Instance.ReleaseReviewClient();
            AppManager.Instance.StartRoutine(AppManager.Instance.GetReviewClient().RequestPlayReviewInfo());
        }
    }

    protected override void OnHide()
    {
        AnalyticsExtensions.Send(AnalyticsEventName.level_end, ("level_id", level), ("move_total_reduce", movesMade));
        AnalyticsExtensions.SendUserPropertyEvent("play_lv", $"{level}");
    }

    protected override IEnumerator Closing()
    {
        yield return Object.FadeTo(0, LeaveSeconds).Eased(Ease.InQuad);
    }

    private IEnumerator CollectingStar()
    {
        Require<ClipPlayer>().Play(ClearStar);
        yield return Wait.Seconds(StarBeat);
        Sounds.Play(CoinX2ReachSound);
        yield return Wait.Seconds(StarBeat);
    }

    private IEnumerator ShowBonusCoin()
    {
        coinX2Effect.SetActive(true);
        Sounds.Play("Clear/BonusAwake");
        yield return Wait.Seconds(BonusSeconds);
        ApplyBonus();
        coinX2Effect.SetActive(false);
        yield return Wait.Seconds(BonusRest);
    }

    private void ApplyBonus()
    {
        if (!isBonusDue)
            return;
        isBonusDue = false;
        Sounds.Play(CoinX2ReachSound);
        DoubleCoins();
    }

    private void DoubleCoins()
    {
        CountUp(rewardCoins, 2 * rewardCoins);
        rewardCoins *= 2;
        doublings++;
        doubledMark.GetInChildren<Label>()!.Text = $"x{1 << doublings}";
        doubledMark.SetActive(true);
    }
}
