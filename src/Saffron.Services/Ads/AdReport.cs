namespace Saffron.Services.Ads;

/// <summary>What can become of an ad. One that is watched goes Displayed, RevenuePaid, RewardEarned (if it has one), Hidden.</summary>
public enum AdStage
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    RevenuePaid,
    RewardEarned,
    Hidden,
}

/// <summary>News of one unit's ad.</summary>
/// <param name="Impression">Comes with <see cref="AdStage.RevenuePaid"/>.</param>
public sealed record AdReport(AdUnit Unit, AdStage Stage, AdImpression? Impression = null);
