namespace Saffron.Game.Home;

[NotRunning]
public class PlayButton
{
    public static void ReachLimitedTimeCoinBouns() { }
}
