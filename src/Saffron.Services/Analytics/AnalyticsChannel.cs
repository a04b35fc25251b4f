namespace Saffron.Services.Analytics;

/// <summary>The separate services that take the game's events.</summary>
public enum AnalyticsChannel
{
    /// <summary>The hosted back-end's own analytics.</summary>
    Backend,

    /// <summary>Product analytics: events and a profile of each player.</summary>
    Product,

    /// <summary>Session analytics: events and payments.</summary>
    Sessions,

    /// <summary>The service that attributes installs to campaigns.</summary>
    Attribution,

    /// <summary>The service that attributes revenue to campaigns.</summary>
    Revenue,

    /// <summary>The analytics of the game services.</summary>
    GameServices,

    /// <summary>The social network's app events.</summary>
    Social,
}
