namespace Saffron.Game.Shopping;

/// <summary>A shop tile that is on sale only for a while: it shows or hides itself each time it is switched on.</summary>
public interface ILimitedShopItem
{
    void CheckCondition();
}
