namespace Saffron.Game.Core.Localization;

/// <summary>The game scene's choice of language, which is made before anything else in it starts.</summary>
public sealed class LocalizationSceneContent : ISceneContent
{
    public string Scene => SaffronGame.MainScene;

    public int Order => -900;

    public void AddTo(SceneDraft scene) => scene.Add(new LocalizationAssistant());
}
