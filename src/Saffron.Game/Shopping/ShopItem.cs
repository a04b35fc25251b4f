namespace Saffron.Game.Shopping;

[NotRunning]
public class ShopItem : Component
{

    public ProductID productID;

    public Label priceText = null!;

    public void InitialLocalizationContent() { }
}
