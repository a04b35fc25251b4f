/*
 * Reports the food truck's current stage, a fixed 0.
 */
namespace Saffron.Game.Home.Truck;

[NotRunning]
public class FoodTruck
{
    public static int CurrentStage => 0;
}
