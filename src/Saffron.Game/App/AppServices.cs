using Saffron.Game.App.Timing;

namespace Saffron.Game.App;

/// <summary>The player's share of the game scene. It comes early: everything else reads the record.</summary>
public sealed class PlayerServices : IBoardSceneContent
{
    public string Scene => ConstVariable.GameSceneName;

    public int Order => -600;

    public void AddTo(SceneDraft scene)
    {
        scene.Add(new ProfileAssistant());
        scene.Add(new Player());
    }
}

/// <summary>The application root, its clocks, and the spinner that covers the screen during a purchase.</summary>
public sealed class AppServices : ISceneContent
{
    public string Scene => ConstVariable.GameSceneName;

    public int Order => -500;

    public void AddTo(SceneDraft scene)
    {
        var spinner = Picture(Icons.Spinner, 160);
        var cover = Dim().Named("PurchaseSpinner").With(spinner).Hidden();
        scene.Find(GameFrame.LoadingLayer).With(cover);

        scene.Add(new TrueTime());
        scene.Add(new SessionRecoder());
        scene.Add(new ServiceAssistant());
        scene.Add(new Match3AssetCore()).Object.Add<AppLaunch>();
        scene.Add(new AppManager { loadingForPurchase = cover.Add(new LoadingObject(spinner)) });
    }
}
