namespace Saffron.Game.Rules;

[NotRunning]
public sealed class SessionAssistant : SceneAssistant<SessionAssistant>;
