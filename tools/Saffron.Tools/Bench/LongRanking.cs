using Saffron.Engine.UI.Scrolling;
using Saffron.Game;

namespace Saffron.Tools.Bench;

/// <summary>The world ranking of 1,000 players and the player, scrolled up and down without a pause.</summary>
sealed class LongRanking : IBenchScene
{
    const int Players = 1000;

    /// <summary>A frame at 60 a second.</summary>
    public double SlowFrameLimit => 1000.0 / 60;

    public string Name => "rankings/world";

    public HeadlessOptions Options => new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 24).Save };

    public void SetUp(HeadlessGame game)
    {
        game.EnterHome().SettleHome();
        game.AddPlayers(Players, topLevel: 3000);
        game.SignIn("Maya");
        game.Click("LeaderboardButton");
        game.Until(() => game.Find("Leaderboard/Card/Views/Friends") is not null);
        game.Click("Players");
        game.Run(1);
        var list = World.FindAll<RecyclingList>().Single(list => list.Object.IsActiveInScene);
        list.Object.Add(new Scroller(list));
        game.Run(2);
    }

    /// <summary>Sweeps the list from end to end, about a screenful a second.</summary>
    sealed class Scroller(RecyclingList list) : Component
    {
        const float Speed = 1500;

        [NotCopied] float direction = 1;

        protected override void OnUpdate()
        {
            float next = list.Offset + direction * Speed * Time.Delta;
            if (next >= list.MaxOffset || next <= 0)
                direction = -direction;
            list.Offset = Math.Clamp(next, 0, list.MaxOffset);
        }
    }
}
