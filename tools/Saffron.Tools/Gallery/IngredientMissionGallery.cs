/*
 * Shoots the ingredient mission on the home page: its strip, its popups, its unlocking and every
 * week of its table. Shot starts from a mission record that Prepare has written before the game
 * begins, while Unlocking starts from a player who is not yet in the mission and clicks through
 * the announcement. Both then enter home, act and wait, and the waits decide which moment of an
 * animation is caught.
 */
using Saffron.Engine.Storage;
using Saffron.Game;
using Saffron.Game.Home;
using Saffron.Game.Events.Missions;

namespace Saffron.Tools.Gallery;

public sealed class IngredientMissionGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Shot("home", collected: 24),
        Shot("home-locked", collected: 0, cleared: 21),
        // The mission's first week is announced over its strip, then shown, and then the padlock opens.
        Unlocking("unlocking-new-week", game => game.Until(() => game.CanClick("IngredientMissionNewSeasonPopup/Start"))),
        Unlocking("unlocking-overview", game =>
        {
            game.Click("IngredientMissionNewSeasonPopup/Start");
            game.Until(() => game.CanClick("IngredientMissionPopup/Close"));
        }),
        Unlocking("unlocking", game =>
        {
            game.Click("IngredientMissionNewSeasonPopup/Start");
            game.Click("IngredientMissionPopup/Close");
            game.Run(0.35f);
        }, settle: 0),
        Shot("new-week", collected: 0, game => PopupManager.Instance!.ShowPopup(IngredientMissionNewSeasonPopupView.PopupName)),
        Shot("overview", collected: 45, Overview, index: 2),
        Shot("collection", collected: 10, game =>
        {
            PopupManager.Instance!.ShowPopup<CollectionDailyMission>(CollectionDailyMission.PopupName)!.Init("chips/tomato", 12, MainScene.Instance!.mainFlow.dailyMissionTargetIcon);
            game.Run(0.6f);
        }, wait: 0.1f),
        Shot("week-done", collected: 0, index: 5),
        Shot("claiming", collected: 75, wait: 4, settle: false),
        // Every week of the table, at its second goal: one done, one under way, the rest to come.
        .. DailyMissionData.Weeks.Select(week => Shot($"week-{week.id + 1}", collected: 3, Overview, index: 1, week: week.id)),
    ];

    /// <summary>
    /// The player stands at the first level that has the mission, but outside it, so that entering
    /// home sets off the announcement. SettleHome is left out, and act takes the popups itself. A
    /// settle of 0 adds no time to what act has already run.
    /// </summary>
    private static GalleryEntry Unlocking(string shot, Action<HeadlessGame> act, float settle = 1.2f) => new($"mission/{shot}", game =>
    {
        game.EnterHome();
        act(game);
        game.Run(settle);
    })
    {
        Options = new() { Scene = SaffronGame.FirstScene, Prepare = () => new ReturningPlayer(DailyMissionUtil.MIN_AVAILABLE_LEVEL) { InMission = false }.Save() },
    };

    private static void Overview(HeadlessGame game) => PopupManager.Instance!.ShowPopup(IngredientMissionPopupView.PopupName);

    /// <summary>
    /// With settle off, the shot takes in what plays straight after entering home, as the claiming
    /// one does with its wait of 4 seconds. The index counts goals from 0, so index 1 means that
    /// the first is done and the second under way.
    /// </summary>
    private static GalleryEntry Shot(string shot, int collected, Action<HeadlessGame>? act = null, int index = 0, int cleared = 30, float wait = 1.2f,
        bool settle = true, int week = 0) =>
        new($"mission/{shot}", game =>
        {
            game.EnterHome();
            if (settle)
                game.SettleHome();
            act?.Invoke(game);
            game.Run(wait);
        })
        {
            Options = new() { Scene = SaffronGame.FirstScene, Prepare = () => Prepare(cleared, week, index, collected) },
        };

    private static void Prepare(int cleared, int id, int index, int collected)
    {
        new ReturningPlayer(cleared).Save();
        // The player is saved first, because this looks up the mission record among the saved
        // data. Where there is none, the shot goes on with the plain player.
        if (SavedRecord.Find<DailyMissionSaveData>(DailyMissionUtil.DAILY_MISSION_SAVE_DATA_KEY) is not { } record)
            return;
        // The id serves both as a position in Weeks and as the record's id, so the two must agree.
        // An index at or past the number of goals means a finished week: with 5 goals, index 5 is
        // finished and the target is left as it was.
        var week = DailyMissionData.Weeks[id];
        (record.id, record.index, record.collectedCount, record.finished) = (id, index, collected, index >= week.datas.Count);
        if (index < week.datas.Count)
            (record.targetName, record.requiredCount) = (week.datas[index].targetName, week.datas[index].targetCount);
        // The expiry is worked out anew for each shot, and Save must come last, to store all the
        // changes made above.
        record.expiredTimestamp = DailyMissionUtil.CalculateExpiredTimestamp();
        record.Save();
    }
}
