namespace Saffron.Game.App.Profile;

[NotRunning]
public class Player : Component
{
    public static Player? Instance => null;

    public int GetLatestLevelNumber() => 0;

    public void AddAmount(ItemID itemID, int count) { }
}
