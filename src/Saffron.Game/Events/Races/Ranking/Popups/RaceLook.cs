namespace Saffron.Game.Events.Races.Ranking.Popups;

/// <summary>What sets the three ranking races apart on screen.</summary>
/// <param name="View">The stem of the screen names that the race's popups report.</param>
/// <param name="FlightScale">How large the race's emblem flies home when a season is joined.</param>
public sealed record RaceLook(string Key, string View, Accent Accent, Sprite Picture, int SeasonHours, float FlightScale)
{
    public static readonly RaceLook Cook = new("cook-race", "CookRace", Accent.Navy, "home/cook-race", 48, 1.2f);
    public static readonly RaceLook Sundae = new("sundae-race", "SundaeRace", Accent.Pink, "races/sundae-race", 48, .9f);
    public static readonly RaceLook Rainbow = new("rainbow-race", "RainbowRace", Accent.Purple, "races/rainbow-race", 72, .9f);

    public string Title => $"{Key}/title";

    public string Pitch => $"{Key}/pitch";
}
