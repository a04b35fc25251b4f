/*
 * Starts the revenue channel when the component starts, without awaiting it, so the game goes on
 * meanwhile; Kit creates the component.
 */
using Saffron.Services;
using Saffron.Services.Analytics;

namespace Saffron.Game.App.Analytics;

/// <summary>Starts the service that attributes revenue.</summary>
public sealed class RevenueStarter : Component
{
    protected override void OnStart() => Outside.Analytics(AnalyticsChannel.Revenue).Initialize().IgnoreOutage();

    public sealed class Kit : IOutsideKit
    {
        public string Name => "Singular";

        public Component Create() => new RevenueStarter();
    }
}
