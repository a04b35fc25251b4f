namespace Saffron.Game.Rules.Goals;

[NotRunning]
public abstract class ILevelGoal : ILiveContent;
