namespace Saffron.Game.Level.Hud;

/// <summary>Starts the selected design, unless a panel is still moving.</summary>
public sealed class StartLevelButton : Component
{
    public void OnClick()
    {
        if (CPanel.uiAnimation <= 0)
            SessionAssistant.main.StartSession();
    }
}
