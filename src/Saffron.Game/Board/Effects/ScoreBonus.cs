namespace Saffron.Game.Board.Effects;

[NotRunning]
public class ScoreBonus;
