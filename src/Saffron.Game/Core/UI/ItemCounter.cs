namespace Saffron.Game.Core.UI;

[NotRunning]
public class ItemCounter : Component
{
    public static Signal refresh { get; } = new();

    public static void RefreshAll() => refresh.Invoke();
}
