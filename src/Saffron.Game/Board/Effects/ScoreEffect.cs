namespace Saffron.Game.Board.Effects;

[NotRunning]
public class ScoreEffect
{
    public static void ShowScore(Vector3 position, int score, ItemColor color) { }
}
