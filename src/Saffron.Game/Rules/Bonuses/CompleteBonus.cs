namespace Saffron.Game.Rules.Bonuses;

[NotRunning]
public abstract class CompleteBonus : ILiveContent;
