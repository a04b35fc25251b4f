/*
 * Pictures the ranking races, the weekend races and the lucky race. Popup shots go through
 * `PopupShots.Of`, whose `before` step puts a race into the wanted state on the live game:
 * `Season` for ranking races, `Weekend` or `Standings` for weekend races, `LuckyDay` for the lucky
 * one. `AtHome` instead writes the ranking and weekend races to the store before the game starts,
 * so that the home page loads them as running. `Continue` sets its race over a level without moves
 * and opens the matching step.
 */
using Saffron.Engine.Storage;
using Saffron.Game;
using Saffron.Game.Events;
using Saffron.Game.Events.Races.Names;
using Saffron.Game.Events.Races.Phases;
using Saffron.Game.Events.Races.Phases.Popups;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Events.Races.Ranking.Popups;

namespace Saffron.Tools.Gallery;

/// <summary>The races' popups: a season offered, under way, ended and paid.</summary>
public sealed class RaceGallery : IGallerySource
{
    /// <summary>
    /// `Standings` builds the popup's path from its two types: `FoodTruckRaceRankingPopupView` with
    /// `FoodTruckRaceGameActivity` gives `FoodTruckRace/FoodTruckRaceRankingPopup`. A view or race
    /// whose name breaks this pattern has to be opened by a written path through `PopupShots.Of`.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
    [
        PopupShots.Of<MagicRace>("races/cook-new-season", nameof(MagicRace), before: Ready),
        PopupShots.Of<MagicRace>("races/cook-name-needed", nameof(MagicRace), popup => popup.OnClicked(), before: Ready),
        PopupShots.Of<SundaeRaceNewSeasonPopup>("races/sundae-new-season", nameof(SundaeRaceNewSeasonPopup), before: Ready),
        PopupShots.Of<RainbowRaceNewSeasonPopup>("races/rainbow-new-season", nameof(RainbowRaceNewSeasonPopup), before: Ready),
        PopupShots.Of<MagicRaceRanking>("races/cook-ranking", nameof(MagicRaceRanking), before: game => Season(game, MagicRaceCore.main, 12, ended: false)),
        PopupShots.Of<SundaeRaceRankingPopup>("races/sundae-ranking-ended", nameof(SundaeRaceRankingPopup),
            before: game => Season(game, SundaeRaceUtil.instance, 33, ended: true)),
        PopupShots.Of<RainbowRaceRankingPopup>("races/rainbow-ranking", nameof(RainbowRaceRankingPopup),
            before: game => Season(game, RainbowRaceUtil.instance, 4, ended: false)),
        PopupShots.Of<MagicRaceReward>("races/cook-reward-podium", nameof(MagicRaceReward), before: game => Season(game, MagicRaceCore.main, 45, ended: true)),
        PopupShots.Of<SundaeRaceRewardPopup>("races/sundae-reward-gloves", "SundaeRaceReward",
            before: game => Season(game, SundaeRaceUtil.instance, 18, ended: true)),
        PopupShots.Of<RainbowRaceRewardPopup>("races/rainbow-reward-taking-part", "RainbowRaceReward",
            before: game => Season(game, RainbowRaceUtil.instance, 0, ended: true)),
        PopupShots.Of<StartCookRace>("races/cook-head-start", nameof(StartCookRace), before: game => Season(game, MagicRaceCore.main, 0, ended: false)),
        PopupShots.Of<FoodTruckRaceNewSeasonPopupView>("races/food-truck-new-season", "FoodTruckRace/FoodTruckRaceNewSeasonPopup",
            before: game => game.Weekend<FoodTruckRaceGameActivity>(0)),
        PopupShots.Of<FoodTruckRaceInfoPopupView>("races/food-truck-info", "FoodTruckRace/FoodTruckRaceInfoPopup"),
        PopupShots.Of<FoodTruckRaceRankingPopupView>("races/food-truck-ranking", "FoodTruckRace/FoodTruckRaceRankingPopup",
            before: game => game.Weekend<FoodTruckRaceGameActivity>(3)),
        PopupShots.Of<FoodTruckRaceRankingPopupView>("races/food-truck-ranking-no-entrant", "FoodTruckRace/FoodTruckRaceRankingPopup",
            before: game => game.Weekend<FoodTruckRaceGameActivity>(0)),
        Standings<FoodTruckRaceRankingPopupView, FoodTruckRaceGameActivity>("food-truck-ranking-rival-leads", heats: 1, 2, 4, 1, 3, 0),
        // The two on three points reached them at different times: the one that got there first leads.
        Standings<FoodTruckRaceRankingPopupView, FoodTruckRaceGameActivity>("food-truck-ranking-tie", heats: 2, 1, 3, 0, 3, 2),
        Standings<FoodTruckRaceRankingPopupView, FoodTruckRaceGameActivity>("food-truck-ranking-above-goal", heats: 1, 8, 2, 4, 1, 0),
        PopupShots.Of<FoodTruckRaceFinishPopupView>("races/food-truck-won", "FoodTruckRace/FoodTruckRaceFinishPopup",
            before: game => game.Weekend<FoodTruckRaceGameActivity>(5)),
        Standings<FoodTruckRaceFinishPopupView, FoodTruckRaceGameActivity>("food-truck-won-heat-3", heats: 3, 10, 6, 3, 1, 0),
        Standings<FoodTruckRaceFinishPopupView, FoodTruckRaceGameActivity>("food-truck-lost", heats: 2, 4, 7, 2, 1, 0),
        Standings<DeliveryRaceFinishPopupView, DeliveryRaceGameActivity>("delivery-won", heats: 1, 15, 12, 9, 14, 3),
        PopupShots.Of<DeliveryRaceRankingPopupView>("races/delivery-ranking", "DeliveryRace/DeliveryRaceRankingPopup",
            before: game => game.Weekend<DeliveryRaceGameActivity>(9)),
        PopupShots.Of<DeliveryRaceFinishPopupView>("races/delivery-taking-part", "DeliveryRace/DeliveryRaceFinishPopup",
            before: game => game.Weekend<DeliveryRaceGameActivity>(2)),
        PopupShots.Of<DeliveryRaceNewSeasonPopupView>("races/delivery-new-season", "DeliveryRace/DeliveryRaceNewSeasonPopup",
            before: game => game.Weekend<DeliveryRaceGameActivity>(0)),
        PopupShots.Of<LuckyRaceNewSeasonPopupView>("races/lucky-new-season", "LuckyRace/LuckyRaceNewSeasonPopup", before: LuckyDay),
        PopupShots.Of<LuckyRaceRankingPopupView>("races/lucky-goals", "LuckyRace/LuckyRaceRankingPopup", before: LuckyDay),
        Continue("food-truck-continue", PopupName.LevelFailStep_FoodTruckRace, game => game.Weekend<FoodTruckRaceGameActivity>(4)),
        Continue("lucky-continue", PopupName.LevelFailStep_LuckyRace, LuckyDay),
        AtHome("home", game => { }),
        AtHome("cook-prize-flying", game =>
        {
            // Replaces the running season that was loaded from the store with an ended one of 45
            // points, so that there is a prize to claim.
            Season(game, MagicRaceCore.main, 45, ended: true);
            PopupManager.Instance!.ShowPopup(nameof(MagicRaceReward));
            game.Run(1.2f);
            // The popup has had 1.2 seconds to open. The run after the click and the short
            // `settle` add up to 0.45 seconds, which catches the prize in flight.
            game.Click("Claim");
            game.Run(0.1f);
        }, settle: 0.35f),
        AtHome("food-truck-prizes-flying", game =>
        {
            // Opened over the heat that `EveryRaceUnderWay` stored; the picture comes 0.35 seconds
            // after the claim.
            PopupManager.Instance!.ShowPopup("FoodTruckRace/FoodTruckRaceFinishPopup");
            game.Run(1.2f);
            game.Click("Claim");
        }, settle: 0.35f),
        AtHome("events-list", game =>
        {
            // The list does not have to be there at once after the click, so the shot waits until
            // it exists, and only then does `settle` begin.
            game.Click("EventButton");
            game.Until(() => World.Find<Game.Events.Events>() is not null);
        }),
    ];

    /// <summary>A weekend race's popup over a field on these scores, in lane order; the popup's name follows from its view's.</summary>
    private static GalleryEntry Standings<TPopup, TRace>(string shot, int heats, params int[] scores) where TPopup : BasePopup where TRace : PhaseRaceActivity =>
        PopupShots.Of<TPopup>($"races/{shot}", $"{typeof(TRace).Name.Replace("GameActivity", "")}/{typeof(TPopup).Name.Replace("View", "")}",
            before: game => game.Standings<TRace>(heats, scores));

    /// <summary>The home page of a player in all five races at once, a Saturday afternoon.</summary>
    private static GalleryEntry AtHome(string shot, Action<HeadlessGame> act, float settle = 1.2f) => new($"races/{shot}", game =>
    {
        // The further half second passes before the shot's own step, so `settle` is all that lies
        // between that step and the picture.
        game.EnterHome().SettleHome();
        game.Run(0.5f);
        act(game);
        game.Run(settle);
    })
    {
        Options = new()
        {
            Scene = SaffronGame.MainScene,
            Now = new(2026, 5, 16, 16, 0, 0, TimeSpan.Zero),
            Prepare = () =>
            {
                // The player's save comes first, and the treasure season and the races are written
                // on top of it, all before the scene starts.
                new ReturningPlayer(cleared: 70) { Coins = 2480 }.Save();
                WeeklyTreasureGallery.SeasonUnderWay();
                EveryRaceUnderWay();
            },
        },
    };

    /// <summary>Writes a joined season of each ranking race and a heat of each weekend race, as the store would hold them.</summary>
    private static void EveryRaceUnderWay()
    {
        // One reading of the clock serves every record, which keeps the order of the timestamps
        // below exact.
        var now = TimeExtension.UTCNowUnixTimeSecond;
        // Each race gets its own number of hours left, so the three do not show the same time.
        foreach (var (key, hours) in (ReadOnlySpan<(string, int)>)[(MagicRaceCore.SavedDataKey, 30), ("SundaeRace_saved_data", 31), ("RainbowRace_saved_data", 50)])
        {
            // With the free boosters marked as claimed, the season does not count them as still to
            // be given.
            var season = new RaceSavedData { expireTime = now + hours * 3600, freeBoostersClaimed = true };
            // The second number is the points, 4 here, as in `Season` below.
            season.Record(60, 4);
            SavedRecord.SaveText(key, season.ToJson());
        }

        // Four rivals and the player make a field of five; a rival's place in this list also sets
        // its score and its id.
        string[] rivals = ["MarzipanQueen", "Enzo68", "SesameKettle", "Femi Basil"];
        foreach (var (name, goal) in (ReadOnlySpan<(string, int)>)[("FoodTruckRace", 7), ("DeliveryRace", DeliveryRaceGameActivity.Goal)])
        {
            // Both weekend races are stored with the food truck race's record types; only the key
            // and the goal tell them apart.
            var phase = new FoodTruckRacePhaseData { goalScore = goal };
            // The player has 3 points, reached at `now`, a second before the rivals' timestamps.
            phase.entityList.Add(new() { userId = "LocalUser_Player", userName = "Basil", profile = PhaseRaceActivity.AvatarPath, score = 3, updatedTimestamp = now });
            // Scores run 4, 3, 2, 1 down the list. The second rival therefore ties with the player
            // on 3 but got there a second later, so where the earlier one leads, the player stands
            // second.
            phase.entityList.AddRange(rivals.Select((rival, index) => new FoodTruckRaceEntityData
            {
                userId = $"LocalUser_AI_{index}",
                userName = rival,
                profile = OpponentAvatars.For(rival),
                score = 4 - index,
                updatedTimestamp = now + 1,
            }));
            // The food truck race gets a claimed heat before the running one, so it is pictured in
            // its second heat; the delivery race has a single heat.
            SavedRecord.Save(name, new FoodTruckRaceSavedData
            {
                expiredTimestamp = PhaseRaceActivity.CalculateExpiredTimestamp(),
                phaseList = name == "FoodTruckRace" ? [new() { hasClaimed = true }, phase] : [phase],
            });
        }
    }

    /// <summary>A race's offer to play on, over a level that has run out of moves.</summary>
    private static GalleryEntry Continue(string shot, PopupName step, Action<HeadlessGame> race) => new($"races/{shot}", game =>
    {
        // The order matters: the level is opened, the race is then put into its state, and the
        // step is shown last, so that it opens on both.
        game.EnterHopelessLevel();
        race(game);
        PopupManager.Instance!.ShowInternalPopup(step);
        game.Run(1.2f);
    })
    { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 70) { Coins = 2480 }.Save } };

    /// <summary>A lucky race's day, its first goal reached and claimed, its second under way.</summary>
    private static void LuckyDay(HeadlessGame game)
    {
        // The activities can be fetched only once their container is ready, and the lucky race
        // must be among them.
        game.Until(() => GameActivityContainer.IsInitialized);
        // Three goals of 7 points each: the first full and claimed, the second at 4, the third
        // untouched. The whole record is replaced, so nothing from an earlier state remains.
        GameActivityContainer.GetActivity<LuckyRaceGameActivity>()!.SavedData = new()
        {
            expiredTimestamp = LuckyRaceGameActivity.CalculateExpiredTimestamp(),
            phaseIndex = 2,
            phaseList = [new() { score = 7, goalScore = 7, hasClaimed = true }, new() { score = 4, goalScore = 7 }, new() { goalScore = 7 }],
        };
    }

    /// <summary>
    /// Waits for all three ranking races, whichever of them a shot needs, so one step serves every
    /// new-season popup and `Season` as well.
    /// </summary>
    private static void Ready(HeadlessGame game) =>
        game.Until(() => MagicRaceCore.IsInitialized && SundaeRaceUtil.IsInitialized && RainbowRaceUtil.IsInitialized);

    /// <summary>
    /// Puts a ranking race into a joined season with `points`. The race is read by the caller
    /// before the wait below, so the object must exist already, even if it is not yet initialized.
    /// </summary>
    private static void Season(HeadlessGame game, RankingRace race, int points, bool ended)
    {
        Ready(game);
        // A new season comes first, since the points and the end time belong to its record; done
        // later, it would start the race afresh without them.
        race.NewSeason(joined: true);
        race.savedData.Record(12, points);
        // An end one second in the past is enough to make the season count as over; otherwise the
        // end that `NewSeason` set stays.
        if (ended)
            race.savedData.expireTime = TimeExtension.UTCNowUnixTimeSecond - 1;
    }
}
