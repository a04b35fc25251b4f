/*
 * Puts four newly made assistants into the draft of the game scene, so each call of AddTo gives
 * its scene its own set.
 */
namespace Saffron.Game.Board;

/// <summary>The board's share of the game scene.</summary>
public sealed class BoardServices : IBoardSceneContent
{
    public string Scene => ConstVariable.GameSceneName;

    public void AddTo(SceneDraft scene)
    {
        scene.Add(new FieldAssistant());
        scene.Add(new ControlAssistant());
        scene.Add(new SessionAssistant());
        scene.Add(new LevelAssistant());
    }
}
