using Saffron.Game;
using Saffron.Game.Level;
using Saffron.Tools.Gallery;
using Saffron.Tools.Playtest;

namespace Saffron.Tools.Bench;

/// <summary>The bot at play on the whole level screen.</summary>
sealed class LevelFrame : IBenchScene
{
    public string Name => "level/play";

    /// <summary>A frame of a 60 Hz display.</summary>
    public double SlowFrameLimit => 1000 / 60.0;

    public HeadlessOptions Options => new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 22).Save };

    public void SetUp(HeadlessGame game)
    {
        game.EnterLevel(LevelGallery.Sketch(22, moves: 999, "R=999 G=999"));
        GameController.Instance.StartRoutine(new Bot(1).PlayOn());
    }
}
