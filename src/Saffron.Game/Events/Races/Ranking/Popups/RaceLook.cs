namespace Saffron.Game.Events.Races.Ranking.Popups;

/// <summary>What sets the three ranking races apart on screen.</summary>
public sealed record RaceLook(string Key, Accent Accent, Sprite Picture, int SeasonHours)
{
    public static readonly RaceLook Cook = new("cook-race", Accent.Navy, "home/cook-race", 48);
    public static readonly RaceLook Sundae = new("sundae-race", Accent.Pink, "races/sundae-race", 48);
    public static readonly RaceLook Rainbow = new("rainbow-race", Accent.Purple, "races/rainbow-race", 72);

    public string Title => $"{Key}/title";

    public string Pitch => $"{Key}/pitch";
}
