namespace Saffron.Game.Rules.Boosters;

[NotRunning]
public abstract class IBooster : ILiveContent;
