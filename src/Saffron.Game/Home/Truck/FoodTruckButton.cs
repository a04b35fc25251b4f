namespace Saffron.Game.Home.Truck;

[NotRunning]
public class FoodTruckButton : Component
{
    public void SetEnable(bool enable) { }
}
