namespace Saffron.Game.Home.City;

/// <summary>The first city's picture behind the home page.</summary>
[NotRunning]
public sealed class CityBackdrop : ISceneContent
{
    public string Scene => ConstVariable.GameSceneName;

    public void AddTo(SceneDraft scene)
    {
        var picture = Backdrop("cities/new-york");
        scene.Find(GameFrame.HomePage).With(picture);
        picture.SetAsFirstSibling();
    }
}
