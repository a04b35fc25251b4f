namespace Saffron.Game.Shopping.Ads;

[NotRunning]
public class AppOpenManager
{
    public void ShowAdIfReady() { }

    public static AppOpenManager? Instance { get; set; }
}
