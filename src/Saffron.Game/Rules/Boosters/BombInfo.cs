namespace Saffron.Game.Rules.Boosters;

[NotRunning]
public class BombInfo;
