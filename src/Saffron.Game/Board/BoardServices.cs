namespace Saffron.Game.Board;

/// <summary>The board's share of the game scene.</summary>
public sealed class BoardServices : ISceneContent
{
    public string Scene => ConstVariable.GameSceneName;

    public void AddTo(SceneDraft scene)
    {
        scene.Add(new FieldAssistant());
        scene.Add(new ControlAssistant());
    }
}
