namespace Saffron.Game.Rules.Boosters;

/// <summary>A menu around a <see cref="BoosterPanel"/>, for levels that begin with a choice of boosters.</summary>
public sealed class BoosterMenu : SceneAssistant<BoosterMenu>
{
    public void StartLevel() => SessionInfo.current?.boosterSelected = true;
}
