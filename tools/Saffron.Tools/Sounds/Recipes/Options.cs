using System.Globalization;

namespace Saffron.Tools.Sounds.Recipes;

/// <summary>The name=value words of a recipe or layer. Each is taken once, so what is left over is a mistake.</summary>
sealed class Options(IEnumerable<string> words)
{
    readonly Dictionary<string, string> values = words.Select(word => word.Split('=', 2))
        .GroupBy(pair => pair[0], pair => pair[1]).ToDictionary(group => group.Key, group => group.Last());

    public static bool IsOption(string word) => word.Contains('=');

    public double? Take(string name, double least, double most)
    {
        if (!values.Remove(name, out var text))
            return null;
        return double.TryParse(text, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
            ? value
            : throw new FormatException(FormattableString.Invariant($"{name}={text} must be a number from {least} to {most}"));
    }

    public void RejectRest()
    {
        if (values.Count > 0)
            throw new FormatException($"there is no option '{values.Keys.First()}' here");
    }
}
