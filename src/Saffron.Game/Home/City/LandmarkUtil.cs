namespace Saffron.Game.Home.City;

[NotRunning]
public class LandmarkUtil
{
    public static string CurrentCityName => "";
    public static int FinishedLandmarkCount => 0;
}
