namespace Saffron.Game.Home.Truck;

[NotRunning]
public class FoodTruckCore
{
    public static FoodTruckCore? Main => null;

    public static Signal onStageCompleted { get; } = new();

    public bool HasAllFoodTruckCompleted() => false;

    public IEnumerator CheckTutorial() => Array.Empty<object>().GetEnumerator();
}
