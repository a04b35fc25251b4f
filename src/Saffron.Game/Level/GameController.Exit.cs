using Saffron.Game.Home.City;
using Saffron.Game.Level.Hud;
using Saffron.Game.Progression.Coins;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Level;

// The ways out of a level, and the ad that may stand in them.
public sealed partial class GameController
{
    private const int LastLevelWithoutAds = 10;
    private const float LongestAdWait = 10;

    private DateOnly lastDate;
    private bool _isInterstitialAdShowing, _hasSkipInterstitialAd, isLeaving;

    /// <summary>The player has chosen to retry or go home. The board may still be moving, but can no longer be won or lost.</summary>
    public bool IsLevelAbandoned { get; private set; }

    public static bool CheckInterstitialAdConditionWithLevelProgress() =>
        Player.IsInitialized && Player.Instance.GetLatestLevelNumber() > LastLevelWithoutAds;

    public static int GetTimeLimitedCoinBounsResult() => TimeLimitedCoinBouns.IsBounsTime() ? 2 : 1;

    public static int CalculateClearRewardCoins() => Session.design.IsMiniGame
        ? GameScene.RemainMoves * 10 + 100
        : GameScene.RemainMoves * 2 + Player.GetLevelDifficulty(Session.level) switch
        {
            LevelDifficulty.Hard => 110,
            LevelDifficulty.SuperHard => 160,
            _ => 10,
        };

    /// <summary>What every goal counter still shows, for analytics.</summary>
    public string GetRemainGoalsInfo() =>
        string.Concat(uiContainer.Parent!.GetAllInChildren<TargetCounter>().Select(counter => $"{counter};"));

    public bool CheckInterstitialAdConditionWithPlayTimeSession() => TotalPlayCount > 0 && TotalPlayCount % 2 == 0;

    /// <summary>Starts the count of cleared levels afresh on a new local day.</summary>
    public void CompareDate()
    {
        var today = DateOnly.FromDateTime(WallClock.Now);
        if (today != lastDate)
            (lastDate, TotalPlayCount) = (today, 0);
    }

    /// <summary>Shows one after every second win. A player who has just failed or watched an ad is spared, and gets it next time.</summary>
    public bool ShowInterstitialAd(WatchInterstitialAdPathType type)
    {
        if (!AppManager.AdAvailable || !CheckInterstitialAdConditionWithLevelProgress())
            return false;
        if (!_hasSkipInterstitialAd && !CheckInterstitialAdConditionWithPlayTimeSession())
            return false;
        _hasSkipInterstitialAd = type != WatchInterstitialAdPathType.LevelFailToMainInterstitialAd
            && ProgressSession is { failCount: > 0 } or { rewardedAdCount: > 0 };
        return !_hasSkipInterstitialAd && Advertisement.CallShowInterstitial(type);
    }

    public void TryAgain()
    {
        if (SessionInfo.current is not { } session)
            return;
        if (session.design.IsMiniGame)
            RestartLevel();
        else
            StartRoutine(ChooseBoostersAgain(session.level));
    }

    public void RestartLevel()
    {
        _isLoadingLevel = false;
        var level = SessionInfo.current?.level ?? Player.Instance.GetLatestLevelNumber();
        // A mini-game is not in the level list: its number would name some other level.
        var design = SessionInfo.current is { design.IsMiniGame: true } ? LevelDesign.selected : LevelManager.Instance.GetDesign(level);
        if (design is null)
        {
            BackToMain();
            return;
        }

        if (SessionInfo.current is not null)
            ClearLevelFieldForRetry();
        LeaveScreen();
        StartLevel(design);
    }

    /// <summary>Books the abandoned attempt as a failure and clears the board.</summary>
    public static void ClearLevelFieldForRetry()
    {
        Session.Book(SessionOutcome.Lost);
        SessionAssistant.main.Quit();
    }

    public void BackToMain()
    {
        if (!isLeaving)
            StartRoutine(GoHome());
    }

    protected override void OnApplicationPause(bool paused) => _isInterstitialAdShowing &= paused;

    private void Abandon()
    {
        entering?.Stop();
        (IsLevelAbandoned, TouchAvailable) = (true, false);
    }

    private IEnumerator ChooseBoostersAgain(int level)
    {
        Abandon();
        yield return SitThroughInterstitial();
        yield return ShowBoosterSelector(level, fromMainScene: false, (_, confirmed) =>
        {
            if (confirmed)
                RestartLevel();
            else
                BackToMain();
        });
    }

    private IEnumerator GoHome()
    {
        Abandon();
        (isLeaving, _isLoadingLevel) = (true, false);
        // A routine of its own, so that the player gets home whatever fails in it.
        yield return StartRoutine(TearDown());
        if (SessionInfo.current is { rule.HasEnded: false })
            SessionAssistant.main.Quit();

        SessionInfo.current = null;
        UIAssistant.main.ShowPage(GameFrame.HomePage);
        yield return Wait.Until(() => LandmarkUtil.IsCityShown);
        // The level has gone, and under the cover a frame with nothing else to do can hand the collector's spare memory back.
        yield return null;
        MemoryTrim.IfWorthIt();
        yield return Wait.Seconds(1);
        isLeaving = false;
        yield return levelLoading.Hide();
    }

    private IEnumerator TearDown()
    {
        yield return levelLoading.Show();
        SessionAssistant.main.Quit();
        yield return Wait.Seconds(0.5f);
        UIAssistant.main.HideAll(immediate: true);
        UIAssistant.main.CleanHistory();
        PopupManager.Instance?.HideAllExtPopups();
        LeaveScreen();
        foreach (var panel in World.ActiveScene.Roots.SelectMany(root => root.GetAllInChildren<TargetPanel>(includeInactive: true)))
            panel.Clear();
        yield return null;
        yield return SitThroughInterstitial();
    }

    private void LeaveScreen()
    {
        entering?.Stop();
        _miniGameScene.OrNull()?.Unload();
        (_miniGameScene, _fieldLoaded) = (null, false);
    }

    private IEnumerator SitThroughInterstitial()
    {
        _isInterstitialAdShowing = ShowInterstitialAd(WatchInterstitialAdPathType.Unknow);
        // The limit is for an ad that never opens, so time spent on the ad does not count.
        for (var waited = 0f; _isInterstitialAdShowing && waited < LongestAdWait; waited += Application.IsPaused ? 0 : Time.Delta)
            yield return null;
    }
}
