namespace Saffron.Game.Progression.Gifts;

/// <summary>The scene that is loaded on top of the game for each chest.</summary>
public sealed class ChestBoxRewardScene : ISceneContent
{
    public string Scene => BoosterGiftBoxInMain.SceneName;

    public void AddTo(SceneDraft scene)
    {
        var root = new BoosterGiftBoxInMain();
        scene.Add(GameFrame.ScreenCanvas(Scene, ConstVariable.LAYER_ID_VFX).With(root.Layout().With(root)));
    }
}
