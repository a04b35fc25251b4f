/*
 * Lists the shots of the events: happy hour popups, the events list in several states, the
 * doubling effects and the seasonal offers. The private helpers each build an entry that enters
 * home, lets it settle, puts the event data in place, opens the subject and runs the game on until
 * it can be shot. The order matters: data is set once the game is up but before the popup or list
 * opens, so that it opens on that data. Session writes the happy hour state that many of the shots
 * share, and ShowRows rearranges a list that is already open.
 */
using Saffron.Engine.UI.Scrolling;
using Saffron.Game;
using Saffron.Game.Events;
using Saffron.Game.Events.CoinX2;
using Saffron.Game.Events.HappyHours;
using Saffron.Game.Events.List;
using Saffron.Game.Events.Offers;

namespace Saffron.Tools.Gallery;

public sealed class EventsGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        PopupShots.Of<HappyHourNewSeasonPopup>("events/happy-hour-new", "HappyHourNewSeasonPopup"),
        PopupShots.Of<HappyHourPanel>("events/happy-hour-panel", HappyHourPanel.PopupName, before: _ => Session(remain: 0, counts: [1, 2, 1, 0, 0], claimed: 1)),
        PopupShots.Of<HappyHourPanel>("events/happy-hour-filling", HappyHourPanel.PopupName, before: _ => Session(remain: 7, counts: [0, 0, 0, 0, 0], claimed: 0)),
        PopupShots.Of<HappyHourPanel>("events/happy-hour-all-claimed", HappyHourPanel.PopupName, before: _ => Session(remain: 0, counts: [1, 2, 2, 3, 2], claimed: 4)),
        PopupShots.Of<HappyHourBoxRewardPanel>("events/happy-hour-box", HappyHourBoxRewardPanel.PopupName),
        Opened("events/happy-hour-box-open", HappyHourBoxRewardPanel.PopupName, game => game.Click("HappyHourBoxRewardPanel/Box")),
        PopupShots.Of<HappyHourSeasonFinishPopup>("events/happy-hour-finish", "HappyHourSeasonFinishPopup", before: _ => Session(remain: 4, counts: [1, 1, 0, 0, 0], claimed: 1)),
        PopupShots.Of<HappyHourSeasonFinishPopup>("events/happy-hour-finish-collected", "HappyHourSeasonFinishPopup",
            before: _ => Session(remain: 0, counts: [1, 0, 0, 0, 0], claimed: 1)),
        Opened("events/happy-hour-finish-rewards", "HappyHourSeasonFinishPopup", game => game.Click("Continue"), () => Session(remain: 4, counts: [1, 1, 0, 0, 0], claimed: 1)),
        List("events/list", () => Session(remain: 2, counts: [1, 0, 0, 0, 0], claimed: 0)),
        List("events/list-locked", () =>
        {
            // Both steps run before the list opens: the free item's count goes to its maximum, and
            // the coin item's reward is taken on a fresh instance, without a click in the list.
            EventDailyFree5SavedData.Data.count = EventItem_DailyFree5.MAX_COUNT;
            new EventItem_CoinX2().GetReward();
        }),
        .. Enumerable.Range(1, RowCount).Select(rows => List($"events/rows-{rows}", () => { }, game => ShowRows(rows))),
        List("events/daily-free", () => EventDailyFree5SavedData.Data.count = 2, game => game.Click("EventItem_DailyFree5")),
        Shot("events/coin-x2", () => LimitedCoinX2CollectEffect.Began((300, LimitedCoinX2CollectEffect.CoinKind), () => { }, null)),
        Shot("events/booster-x2", () => LimitedCoinX2CollectEffect.Began((900, "booster_x2"), () => { }, null)),
        Offer("events/easter", "Bundle/EasterOffer", new(2026, 4, 2, 10, 0, 0, TimeSpan.Zero)),
        Offer("events/black-friday", "Bundle/BlackFridayOffer", new(2026, 11, 25, 10, 0, 0, TimeSpan.Zero)),
        Offer("events/halloween", "Bundle/HalloweenOffer", new(2026, 10, 30, 10, 0, 0, TimeSpan.Zero),
            () => EventBus.Raise(new IAPPurchaseResultEvent { ProductName = Game.Shopping.ProductID.HalloweenOffer_1, IsComplete = true })),
        PopupShots.Of<TodaySpecialView>("events/todays-special", "Bundle/TodaySpecial"),
    ];

    /// <summary>
    /// Counts the event items that Discovery creates, so a new kind of item adds a rows shot by
    /// itself. With 8 kinds the shots run from rows-1 to rows-8.
    /// </summary>
    private static int RowCount => Discovery.Create<BaseEventItem>().Count();

    /// <summary>
    /// Leaves so many rows in the list, whichever the player could see, and sizes it as the list does for its own. A list longer
    /// than its room is scrolled to its end, so that each count shows its own last row.
    /// </summary>
    private static void ShowRows(int count)
    {
        var list = World.Find<Events>()!;
        // Active rows come first, and since OrderBy is stable both groups keep the list's order.
        // With 3 active rows and a count of 5, those 3 show and then the first 2 inactive ones.
        // ToList fixes the order before SetActive changes what it was sorted by.
        var shownFirst = list.eventItems.OrderBy(item => item.Object.IsActive ? 0 : 1).ToList();
        foreach (var (index, item) in shownFirst.Index())
        {
            // A row that the player could not see now has never been given its time left.
            if (!item.Object.IsActive && item.Object.FindBelow("Countdown")?.GetInChildren<Label>() is { Text: "" } left)
                left.Text = "1D 7H";
            // This hides as well as shows: a count below the number of active rows turns the
            // surplus off.
            item.Object.SetActive(index < count);
        }
        list.FitList();
        var scroll = list.Object.GetInChildren<ScrollView>()!;
        // The rebuild comes before MaxOffset is read, since the scroll's end depends on the rows
        // that have just been switched on or off.
        Layouts.RebuildNow(list.Object);
        scroll.Offset = scroll.MaxOffset;
    }

    /// <summary>A session with the stages so full, the first few claimed.</summary>
    private static void Session(int remain, int[] counts, int claimed)
    {
        // Main and its saved data must exist, so this can run only inside a started game.
        // NewSeason comes first, because the values below are written over the season that it
        // leaves.
        var happyHour = HappyHourUtil.Main!;
        happyHour.NewSeason();
        happyHour.savedData!.remainCount = remain;
        // Needs a count for every stage, or the index runs out of range. With counts 1, 2, 1, 0, 0
        // and claimed 1, only the first stage is marked as claimed and the second keeps its 2
        // unclaimed.
        foreach (var (index, stage) in happyHour.savedData.stageSavedDataList.Index())
            (stage.count, stage.isRewardClaimed) = (counts[index], index < claimed);
        happyHour.Save();
    }

    /// <summary>
    /// For shots of what follows a click in a popup: the popup gets a second to open before the
    /// act, and the result 1.2 seconds to play before the picture.
    /// </summary>
    private static GalleryEntry Opened(string shot, string popup, Action<HeadlessGame> act, Action? before = null) => new(shot, game =>
    {
        game.EnterHome().SettleHome();
        before?.Invoke();
        PopupManager.Instance!.ShowPopup(popup);
        game.Run(1);
        act(game);
        game.Run(1.2f);
    })
    { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 31) { DaysSinceInstall = 1 }.Save } };

    private static GalleryEntry Shot(string shot, Action open) => new(shot, game =>
    {
        game.EnterHome().SettleHome();
        open();
        game.Run(1.2f);
    })
    { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 31).Save } };

    /// <summary>
    /// The offers are shot at a given time, passed in as the game's Now. What is given as before
    /// runs ahead of ShowPopup, so the Halloween purchase is already complete when its popup opens.
    /// </summary>
    private static GalleryEntry Offer(string shot, string popup, DateTimeOffset now, Action? before = null) => new(shot, game =>
    {
        game.EnterHome().SettleHome();
        before?.Invoke();
        PopupManager.Instance!.ShowPopup(popup);
        game.Run(1.2f);
    })
    { Options = new() { Scene = SaffronGame.MainScene, Now = now, Prepare = new ReturningPlayer(cleared: 31).Save } };

    /// <summary>
    /// The list is opened through its button, as a player would, and act runs only once Events is
    /// in the world and has had 0.8 seconds. The second wait lets the act's own changes play out.
    /// Now is fixed, so the shots do not follow the day they are drawn on.
    /// </summary>
    private static GalleryEntry List(string shot, Action before, Action<HeadlessGame>? act = null) => new(shot, game =>
    {
        game.EnterHome().SettleHome();
        before();
        game.Click("EventButton");
        game.Until(() => World.Find<Events>() is not null);
        game.Run(0.8f);
        act?.Invoke(game);
        game.Run(0.8f);
    })
    {
        Options = new()
        {
            Scene = SaffronGame.MainScene,
            Now = new(2026, 5, 13, 16, 0, 0, TimeSpan.Zero),
            Prepare = new ReturningPlayer(cleared: 31) { Coins = 12480, DaysSinceInstall = 1 }.Save,
        },
    };
}
