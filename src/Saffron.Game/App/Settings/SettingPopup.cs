namespace Saffron.Game.App.Settings;

[NotRunning]
public class SettingPopup
{
    public static bool Playing => false;
}
