namespace Saffron.Game.Events.Offers;

/// <summary>The pictures of the holiday and daily offers.</summary>
public static class OfferArt
{
    public static Sprite Easter => "events/easter-egg";

    public static Sprite BlackFriday => "events/sale-tag";

    public static Sprite Halloween => "events/pumpkin";

    public static Sprite TodaySpecial => "events/cloche";
}
