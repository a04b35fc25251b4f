using Saffron.Engine.Storage;
using Saffron.Game;
using Saffron.Game.Progression.Treasure;

namespace Saffron.Tools.Gallery;

public sealed class WeeklyTreasureGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Chain("first-card", current: 0),
        Chain("chest-card", current: 2),
        Chain("store-card", current: 3),
        Chain("late-chain", current: 33),
        Chain("claiming", current: 0, game =>
        {
            game.Click("c_0/root/btn");
            game.Run(0.5f);
        }),
        Chain("home", current: 4, open: false),
    ];

    private static GalleryEntry Chain(string shot, int current, Action<HeadlessGame>? act = null, bool open = true) => new($"treasure/{shot}", game =>
    {
        game.EnterHome().SettleHome();
        if (open)
        {
            PopupManager.Instance!.ShowPopup(WeeklyTreasure.PopupName);
            game.Run(1.2f);
        }

        act?.Invoke(game);
        game.Run(0.5f);
    })
    {
        Options = new()
        {
            Scene = SaffronGame.FirstScene,
            Prepare = () =>
            {
                new ReturningPlayer(cleared: 24).Save();
                SavedValue.SetInt(WeeklyTreasureUtil.KEY_WEEKLY_TREASURE, current);
                SeasonUnderWay();
                WeeklyTreasureUtil.RecordDate();
            },
        },
    };

    /// <summary>
    /// Stores the season that opening the treasure today would have begun, for a home page whose player has had the day's
    /// popups: without it the button counts down to a Thursday that, from Friday on, has passed.
    /// </summary>
    public static void SeasonUnderWay() => SavedValue.SetString(WeeklyTreasureUtil.KEY_WEEKLY_TREASURE_EXPIRE_DATE,
        WeeklyTreasureUtil.ToExpiredDateString(WeeklyTreasureUtil.RequestNewExpiredDate()));
}
