namespace Saffron.Game.Events.Offers;

/// <summary>The pictures of the holiday and daily offers.</summary>
public static class OfferArt
{
    public static Sprite Easter => "events/easter-egg";

    public static Sprite BlackFriday => "events/sale-tag";

    public static Sprite Halloween => "events/pumpkin";

    /// <summary>A picture for each of a holiday's three products, from the least to the most.</summary>
    public static Sprite[] EasterPacks => ["events/easter-egg", "events/easter-nest", "events/easter-basket"];

    public static Sprite[] BlackFridayPacks => ["events/sale-tag", "events/sale-tags", "events/sale-bag"];

    public static Sprite[] HalloweenPacks => ["events/pumpkin", "events/pumpkins", "events/pumpkin-pail"];

    public static Sprite TodaySpecial => "events/cloche";
}
