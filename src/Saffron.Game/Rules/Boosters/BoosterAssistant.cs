namespace Saffron.Game.Rules.Boosters;

[NotRunning]
public sealed class BoosterAssistant : SceneAssistant<BoosterAssistant>
{
    public PlayingMode? boosterMode;

    public IEnumerator Run(IBooster template)
    {
        yield break;
    }
}
