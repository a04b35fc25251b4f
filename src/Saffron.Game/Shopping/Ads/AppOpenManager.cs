namespace Saffron.Game.Shopping.Ads;

[NotRunning]
public class AppOpenManager
{
    public static AppOpenManager? Instance { get; set; }
}
