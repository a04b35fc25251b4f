namespace Saffron.Game.Events.List;

public static class EventsArt
{
    /// <summary>A calendar page with a star on it: the events list's emblem.</summary>
    public static Sprite Emblem => "events/events";
}
