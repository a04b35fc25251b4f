namespace Saffron.Game.Progression.Gifts;

[NotRunning]
public class BoosterGiftBoxInMain
{
    public static Func<int, Vector2>? onItemEndLocationRequested;

    public static bool Playing => false;
    public static void ShowWithoutBox(List<(ItemID Item, int Count)> rewards) { }
}
