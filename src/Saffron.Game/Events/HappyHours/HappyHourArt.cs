namespace Saffron.Game.Events.HappyHours;

/// <summary>The happy hour's own pictures.</summary>
public static class HappyHourArt
{
    /// <summary>A cocktail glass with a paper umbrella: the event's emblem.</summary>
    public static Sprite Emblem => "events/happy-hour";

    public static Sprite Stage => "events/happy-hour-stage";

    public static Sprite StageDone => "events/happy-hour-stage-done";
}
