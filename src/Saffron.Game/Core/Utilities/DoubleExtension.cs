using System.Globalization;

namespace Saffron.Game.Core.Utilities;

public static class DoubleExtension
{
    /// <summary>A number that prints with an exponent is worked out again as mantissa × 10^exponent.</summary>
    public static double ConvertToRealValue(this double value) =>
        value.ToString(CultureInfo.InvariantCulture).Split('E') is [var mantissa, var exponent]
            ? double.Parse(mantissa, CultureInfo.InvariantCulture) * Math.Pow(10, int.Parse(exponent, CultureInfo.InvariantCulture))
            : value;
}
