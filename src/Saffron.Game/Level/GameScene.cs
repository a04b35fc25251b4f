namespace Saffron.Game.Level;

[NotRunning]
public class GameScene
{
    public static Signal onEnter { get; } = new();

    public static GameScene Instance => null!;

    public void UnlcokSpecialBooster(Rules.Boosters.UnlockSpecialBooster.Booster booster) { }

    public static int RemainMoves { get; set; }
}
