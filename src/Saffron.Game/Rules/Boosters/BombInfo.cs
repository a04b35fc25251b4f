namespace Saffron.Game.Rules.Boosters;

/// <summary>A bomb that can be taken into a level: what pays for it, what lands on the board, and what is seen in flight.</summary>
[Shared]
public sealed record BombInfo(ItemID itemID, IChip bombType, Sprite sprite);

/// <summary>How the player came by a bomb taken into a level. An unlimited one counts as inventory.</summary>
public enum BoosterSource { Inventory, FreeBooster, FreeRainbow }

/// <summary>Offers one of several bombs.</summary>
public class BoosterItem : Component
{
    public List<BombInfo> bombInfos = [];

    public BombInfo GetBomb() => bombInfos.GetRandom()!;
}
