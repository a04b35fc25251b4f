namespace Saffron.Game.Home.City;

[NotRunning]
public class CityLoading : Component
{
    public void Began() { }
}
