using Saffron.Game.Rules.Boosters;

namespace Saffron.Tools.Levels;

/// <summary>A bare board with the booster bar and the popups, but none of the level's flow.</summary>
public sealed class BoosterStage : ISceneContent
{
    public static HeadlessOptions Options => new() { Scene = nameof(BoosterStage) };

    public string Scene => nameof(BoosterStage);

    /// <param name="stock">Of each booster of the bar.</param>
    /// <param name="game">One started with <see cref="Options"/>; a new one if null.</param>
    public static TestLevel Start(int number, int stock, HeadlessGame? game = null)
    {
        Discovery.Include(typeof(BoosterStage).Assembly);
        var level = new TestLevel($"number {number}\nmap {string.Join('/', Enumerable.Repeat(".........", 9))}",
            game: game ?? Game.SaffronGame.StartHeadless(Options));
        UnlockSpecialBooster.boosters.ForEach(booster => CurrentUser.main[booster.itemID] = stock);
        ItemCounter.RefreshAll();
        World.FindAll<GK_BoosterButton>().ForEach(button => button.Initialize());
        return level;
    }

    public void AddTo(SceneDraft scene)
    {
        new BareBoardScene().AddTo(scene);
        new GameFrame().AddTo(scene);
        new BoosterInfoPopup.Placed().AddTo(scene);
        scene.Add(new Player());
        scene.Find(GameFrame.UIContainer).With(BoosterBar.Layout(IconButton(Icons.Pause, null), out _));
    }
}
