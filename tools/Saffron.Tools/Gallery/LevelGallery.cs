using Saffron.Game;
using Saffron.Game.Level;
using Saffron.Game.Level.Lose;
using Saffron.Tools.Levels;
using Saffron.Tools.Playtest;

namespace Saffron.Tools.Gallery;

public sealed class LevelGallery : IGallerySource
{
    const string Board = "stars 500 1500 3000\ncolors R G B Y P\nmap\n  --.....--\n  -.......-\n  .........\n  .........\n  .........\n"
        + "  .........\n  .........\n  -.......-\n  --.....--";

    public IEnumerable<GalleryEntry> Entries =>
    [
        Shot("normal", 12, moves: 18, asked: "R=24 Y=19", game => Play(game, 3)),
        Shot("hard", 45, moves: 25, asked: "R=40 G=40 B=40", game => Play(game, 1)),
        Shot("super-hard", 49, moves: 6, asked: "R=140 G=40 B=40 Y=40", game => game.Until(() => Played(game) && game.Find("Warning") is not null), wait: 0.6f),
        Shot("pause", 12, moves: 18, asked: "R=24", game => game.Click("Pause")),
        Shot("goals-reached", 12, moves: 30, asked: "R=3", game => PlayUntil(game, "TargetIsReached")),
        // The bonus spends the moves left, the customer gone with her order, the card still ticked.
        Shot("bonus", 12, moves: 30, asked: "R=3", game => game.Until(() => Played(game) && SessionInfo.current?.rule.TargetIsReached == true, seconds: 200), wait: 1.6f),
        Shot("clear", 12, moves: 30, asked: "R=3", game => PlayUntil(game, "LevelClear"), wait: 2),
        Shot("out-of-moves", 12, moves: 1, asked: "R=99", game => PlayUntil(game, "LevelFailStep1"), wait: 2.5f),
        Shot("try-again", 12, moves: 1, asked: "R=99", game => game.RunOutOfMoves().GiveUpToTryAgain(), wait: 2),
        // Past level 100 a banner runs along the foot, and the board gives up the room above it.
        InLevel("level/banner", 12, moves: 18, asked: "R=24 Y=19", game => Play(game, 3), player: BannerPlayer),
        InGame("level/banner-deep", game => { game.OpenLevel(() => LevelManager.LoadLevelDesignWithKey("14")!).Until(() => game.IsBoardOpen); game.Run(0.6f); }, BannerPlayer),
        Entry("deep", game => { game.OpenLevel(() => LevelManager.LoadLevelDesignWithKey("14")!).Until(() => game.IsBoardOpen); game.Run(0.6f); }),
        Entry("goal-preview", game => game.OpenLevel(() => LevelSketch.Parse(Sketch(45, 20, "R=40 G=35"), "sketch")).Run(0.9f)),
        Entry("loading", game =>
        {
            game.EnterHome();
            GameController.Instance.levelLoading.Show();
            game.Run(0.6f);
        }) with { ShowsCover = true },
    ];

    public static string Sketch(int number, int moves, string asked) => $"number {number}\nmoves {moves}\ngoal ColorCollection {asked}\n{Board}";

    /// <summary>The player of every picture of a level: well into the campaign, with three of each booster.</summary>
    public static readonly ReturningPlayer Player = new(cleared: 50) { Coins = 2480, Boosters = 3 };

    /// <summary>A player far enough along to be shown the banner.</summary>
    static readonly ReturningPlayer BannerPlayer = new(cleared: 110) { Coins = 2480, Boosters = 3 };

    /// <summary>A picture of the game itself, started from the home page of <paramref name="player"/>, by default <see cref="Player"/>.</summary>
    public static GalleryEntry InGame(string name, Action<HeadlessGame> setUp, ReturningPlayer? player = null) => new(name, setUp)
    {
        Options = new() { Scene = SaffronGame.MainScene, Prepare = (player ?? Player).Save },
    };

    /// <summary>A picture of a level of the plain board on the real screen, taken <paramref name="wait"/> seconds after what <paramref name="act"/> did.</summary>
    public static GalleryEntry InLevel(string name, int number, int moves, string asked, Action<HeadlessGame> act, float wait = 1,
        ReturningPlayer? player = null) => InGame(name, game =>
    {
        act(game.EnterLevel(Sketch(number, moves, asked)));
        game.Run(wait);
    }, player);

    static GalleryEntry Entry(string shot, Action<HeadlessGame> setUp) => InGame($"level/{shot}", setUp);

    static GalleryEntry Shot(string shot, int number, int moves, string asked, Action<HeadlessGame> act, float wait = 1) =>
        InLevel($"level/{shot}", number, moves, asked, act, wait);

    static void Play(HeadlessGame game, int moves)
    {
        var left = SessionInfo.current!.GetMovesCount() - moves;
        game.Until(() => SessionInfo.current.GetMovesCount() <= left ? game.IsBoardOpen : !Played(game));
    }

    static void PlayUntil(HeadlessGame game, string popup) => game.Until(() => Played(game) && game.Find(popup) is not null, seconds: 200);

    static bool Played(HeadlessGame game)
    {
        if (game.IsBoardOpen)
            new Bot(1).Choose()?.Make(SessionInfo.current!.rule);
        return true;
    }
}
