namespace Saffron.Game.Level.Lose;

[NotRunning]
public class LevelFailPopup
{
    public static int GetContinuePrice() => 0;
}
