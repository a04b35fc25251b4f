namespace Saffron.Tools;

static class Statistics
{
    /// <summary>The value that so many in a hundred do not exceed. There must be one.</summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(sorted.Count - 1) * percent / 100];
    }
}
