namespace Saffron.Game.Shopping;

/// <summary>Where a purchase was started. Analytics send the member's name.</summary>
public enum PurchasePosition
{
    Shop = 0,
    LevelFailPopup = 1,
    OfferPopup = 2,
    FoodTruckUpgradePopup = 3,
    BoosterSelectorPopup = 4,
    PiggyBank = 5,
    RemoveAdsPopup = 6,
    MainScene = 7,
    WeeklyTreasure = 8,
    ChefPass = 9,
}
