/*
 * Decides for the cook, rainbow and sundae races, happy hour and the pass whether a season is
 * wound up, opened or left alone, and plays the popups for it. The races and happy hour hand their
 * tests and flows to Season, which runs at most one of the two flows and answers with a FlowResult
 * that LevelClearFlow acts on. The pass has a routine of its own and answers nothing. Popups are
 * awaited through Show and Run, so a flow goes on when its popup is done and stops when Lifetime
 * is cancelled.
 */
using Saffron.Game.Events.HappyHours;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Events.Races.Ranking.Popups;
using Saffron.Game.Progression.Pass;

namespace Saffron.Game.Home;

// Opening and winding up the seasons of the races, happy hour and the pass.
public sealed partial class MainFlow
{
    /// <summary>
    /// Two unrelated scales: SeasonOver is compared with the state a SessionTest gives out, Claimed
    /// with the Result of a ranking popup.
    /// </summary>
    private const int SeasonOver = 0, Claimed = 1;
    private const float PassUnlockPause = 0.333f;

    /// <summary>
    /// Func cannot carry an out parameter, hence a delegate type for the IsSessionPlaying methods.
    /// </summary>
    private delegate bool SessionTest(out int state);

    public Task ExpireCookRaceFlow() =>
        ExpireRace("MagicRaceRanking", () => MagicRaceRanking.Result, () => PopupManager.Instance?.ShowPopup("MagicRaceReward"));

    public Task ExpireRainbowRaceFlow() =>
        ExpireRace("RainbowRaceRankingPopup", () => RainbowRaceRankingPopup.Result, RainbowRaceRewardPopup.Began);

    public Task ExpireSundaeRaceFlow() => ExpireRace("SundaeRaceRankingPopup", () => SundaeRaceRankingPopup.Result, SundaeRaceRewardPopup.Began);

    public Task ExpireHappyHourFlow() => Show("HappyHourSeasonFinishPopup");

    private Task<FlowResult> ShowingCookRace() => Season(
        MagicRaceCore.CanSession(), MagicRaceCore.IsSessionPlaying, mayStart: () => true,
        () => StartRace("MagicRace", MagicRaceCore.main), ExpireCookRaceFlow);

    private Task<FlowResult> ShowingRainbowRace() => Season(
        RainbowRaceUtil.IsLevelToUnlockThisFunction, RainbowRaceUtil.IsSessionPlaying, mayStart: () => true,
        () => StartRace("RainbowRaceNewSeasonPopup", RainbowRaceUtil.instance), ExpireRainbowRaceFlow);

    private Task<FlowResult> ShowingSundaeRace() => Season(
        SundaeRaceUtil.IsLevelToUnlockThisFunction, SundaeRaceUtil.IsSessionPlaying, mayStart: () => SundaeRaceUtil.IsTimeToUnlockThisFunction,
        () => StartRace("SundaeRaceNewSeasonPopup", SundaeRaceUtil.instance), ExpireSundaeRaceFlow);

    private Task<FlowResult> ShowingHappyHour() => Season(
        HappyHourUtil.IsLevelToUnlockThisFunction, HappyHourUtil.IsSessionPlaying,
        mayStart: () => HappyHourUtil.IsTimeToUnlockThisFunction && HappyHourUtil.Main?.IsPlayedOnToday() == false,
        StartHappyHourFlow, ExpireHappyHourFlow);

    /// <summary>
    /// A playing season with state 0 is expired and gives WoundUp; with another state it is left to
    /// run and gives Nothing. mayStart is a delegate because it matters only once no season is
    /// found playing, whereas isUnlocked is already worked out by the caller.
    /// </summary>
    private static async Task<FlowResult> Season(bool isUnlocked, SessionTest isPlaying, Func<bool> mayStart, Func<Task> start, Func<Task> expire)
    {
        if (!isUnlocked)
            return FlowResult.Nothing;
        if (isPlaying(out var state))
        {
            if (state != SeasonOver)
                return FlowResult.Nothing;
            await expire();
            // A new season of the same feature is not opened in this call, even if mayStart would
            // allow it.
            return FlowResult.WoundUp;
        }

        if (!mayStart())
            return FlowResult.Nothing;
        await start();
        return FlowResult.Started;
    }

    private async Task StartRace(string popup, RankingRace race)
    {
        await Show(popup);
        // Booked and saved once the popup is done, before the session starts, whatever the player
        // did in the popup.
        race.savedData.freeBoostersClaimed = true;
        race.SaveToLocal();
        race.SessionStarted();
        await Frame.Next(Lifetime);
    }

    private async Task ExpireRace(string ranking, Func<int> result, Func<BasePopup?> showReward)
    {
        // result and showReward are delegates so that they are run after the ranking has closed;
        // values taken at the call would predate the player's choice.
        await Show(ranking);
        if (result() == Claimed)
            await Run(BasePopup.WaitUntil(showReward()));
    }

    private async Task StartHappyHourFlow()
    {
        await Show("HappyHourNewSeasonPopup");
        HappyHourUtil.Main?.SessionStarted();
        await Frame.Next(Lifetime);
    }

    private async Task ShowingChefPassNewSeasonIfAvailable()
    {
        if (!ChefPassUtil.CanChefPass() || ChefPassUtil.Main is not { } pass)
            return;
        if (ChefPassUtil.IsSessionPlaying())
        {
            // A playing pass with rewards still to reach is kept. One with all of them reached
            // shows its completion and then falls through to NewSeason.
            if (!pass.IsSeasonRewardAllReached())
                return;
            await Show("ChefPassSeasonCompletePopup");
        }
        else if (Player.Instance.GetLatestLevelNumber() == ChefPassUtil.UnlockLevel)
        {
            await Frame.Delay(PassUnlockPause, Lifetime);
        }

        pass.NewSeason();
        // UnlockTime is in milliseconds, and the cast before the division keeps the fraction: 1500
        // waits 1.5 seconds.
        if (ChefPassUtil.IsLevelToUnlockThisFunction && ChefPassUtil.IsLockThisFunction)
            await Frame.Delay((float)ChefPassUtil.UnlockTime / TimeSpan.MillisecondsPerSecond, Lifetime);
        await Show("ChefPassNewSeason");
        await Show("ChefPass");
    }
}
