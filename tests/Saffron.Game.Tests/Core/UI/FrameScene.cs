namespace Saffron.Game.Tests.Core.UI;

/// <summary>The game scene's frame alone, without the features that fill it.</summary>
public sealed class FrameScene : ISceneContent
{
    public string Scene => nameof(FrameScene);

    public static HeadlessGame Start()
    {
        Discovery.Include(typeof(FrameScene).Assembly);
        var game = SaffronGame.StartHeadless(new() { Scene = nameof(FrameScene) });
        game.Until(() => PopupManager.IsInitialized);
        return game;
    }

    public void AddTo(SceneDraft scene) => new GameFrame().AddTo(scene);
}
