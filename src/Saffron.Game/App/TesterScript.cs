using System.Globalization;

namespace Saffron.Game.App;

/// <summary>A developer's check of how ad revenue is rounded before it is reported.</summary>
public sealed class TesterScript : Component
{
    public static void TestBannerAdRevenue()
    {
        const double Revenue = 1.60932540893555e-05;
        var rounded = decimal.Parse(Revenue.ToString("0.######", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        Log.Info("Revenue [{0}] [{1}]".FormatText(Revenue, rounded));
    }
}
