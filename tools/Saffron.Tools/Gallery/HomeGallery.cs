using Saffron.Engine.Storage;
using Saffron.Game;
using Saffron.Game.Home;
using Saffron.Game.Home.City;

namespace Saffron.Tools.Gallery;

public sealed class HomeGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Launch("splash", game => game.Run(0.8f)),
        Launch("loading", game => game.Run(3)),
        Launch("title", game =>
        {
            game.Until(() => game.CanClick("Home/Start"));
            game.Run(0.5f);
        }),
        Page("page", cleared: 11, _ => { }),
        Page("hard", cleared: 44, game => game.Back()),
        Page("super-hard", cleared: 48, _ => Player.Instance.AddAmount(ItemID.unlimited_coin_x2, 900)),
        // The last level is one that offers the mini-game first; once it is turned down, the sign says that more levels are coming.
        Page("coming-soon", cleared: 4200, game =>
        {
            game.Click("PlayButton");
            game.Until(() => game.CanClick("MiniGameSchneeballenPopup/Close"));
            game.Click("MiniGameSchneeballenPopup/Close");
            game.Until(() => game.Find("MiniGameSchneeballenPopup") is null);
        }),
        // Past level 100 the city rises with the bottom bar above the banner, and stays down once ads are bought off.
        Page("banner", cleared: 110, game => game.Until(() => game.Find("SampleBanner") is not null)),
        // Every city over the banner: its scaffolds and their buttons clear of the mission strip, its truck clear of the bottom bar.
        .. CityTable.Rows.Select((row, index) => Page($"banner-{Path.GetFileName(CityTable.PictureOf(row.City))}", cleared: 110, game =>
        {
            for (var city = 0; city < index; city++)
                LandmarkUtil.Main!.NextCity();
            game.Run(3);
            game.Until(() => game.Find("SampleBanner") is not null);
        })),
        Page("banner-bought-off", cleared: 110, _ => { }, () => AppManager.AdAvailable = false),
        // The pill that says the saves fail stands clear of the coins and the stars.
        Page("not-saved", cleared: 11, game =>
        {
            game.ExpectError("could not be saved");
            KeyValueStore.Open(new MemoryMedium { IsFull = true });
            Player.Instance.AddAmount(ItemID.coin, 5);
            game.Run(1);
        }),
        Page("not-saved-level", cleared: 11, game =>
        {
            game.ExpectError("could not be saved");
            game.Click("PlayButton");
            game.Run(2);
            game.Click("BoosterSelector/Play");
            game.Until(() => game.Find("BoosterBar") is not null);
            game.Run(3);
            KeyValueStore.Open(new MemoryMedium { IsFull = true });
            Player.Instance.AddAmount(ItemID.coin, 5);
            game.Run(1);
        }),
        Page("coin-reward", cleared: 11, _ => OfferCoins()),
        Page("coin-reward-doubled", cleared: 11, game =>
        {
            OfferCoins();
            game.Click("Ad");
            game.Click("Continue", seconds: 10);
            game.Until(() => game.Texts.Contains("+500"));
        }),
        Page("coins-flying", cleared: 11, game =>
        {
            OfferCoins();
            game.Click("Claim");
        }),
    ];

    /// <summary>The home page of a returning player, shortly after something has been done on it.</summary>
    public static GalleryEntry Page(string shot, int cleared, Action<HeadlessGame> act, Action? prepare = null) => Launch(shot, game =>
    {
        game.EnterHome().SettleHome();
        act(game);
        game.Run(0.7f);
    }, cleared, prepare);

    private static GalleryEntry Launch(string shot, Action<HeadlessGame> setUp, int cleared = 3, Action? prepare = null) => new($"home/{shot}", setUp)
    {
        Options = new() { Scene = SaffronGame.FirstScene, Prepare = new ReturningPlayer(cleared) { Coins = 12480, Stars = 7 }.Save + prepare },
    };

    private static void OfferCoins() => Routine.StartDetached(MainScene.Instance!.CollectCoins(250, withX2Ad: true));
}
