namespace Saffron.Game.Board;

[NotRunning]
public class HitContext;
