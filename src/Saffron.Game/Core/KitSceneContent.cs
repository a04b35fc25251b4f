namespace Saffron.Game.Core;

/// <summary>The kit's services in the game scene. They come first, so that the rest of the scene can use them as it wakes.</summary>
public sealed class KitSceneContent : IBoardSceneContent
{
    public string Scene => ConstVariable.GameSceneName;

    public int Order => -1000;

    public void AddTo(SceneDraft scene)
    {
        scene.Add(new Yielder());
        scene.Add(new Project { goalVariableAsset = BoardPace.Tuned });
        scene.Add(new Content { cItems = [.. ContentCatalog.All] });
        scene.Add(new PoolManager { templates = Discovery.Create<IPoolTemplate>() });
    }
}
