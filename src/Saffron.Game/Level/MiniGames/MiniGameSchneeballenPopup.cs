namespace Saffron.Game.Level.MiniGames;

[NotRunning]
public class MiniGameSchneeballenPopup
{
    public static int Result => 0;
}
