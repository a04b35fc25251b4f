using Saffron.Engine.Assets;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Saffron.Tools.Checks;

/// <summary>
/// Finds what the eye takes for a slip of the pen: a stroked shape left without a fill, which SVG fills black, in any picture; and,
/// in the board's pieces, an outline so dark that at the size of a cell it reads as black rather than as a shade of its piece.
/// </summary>
public sealed class StrokeCheck : ICheck
{
    /// <summary>Outlines thinner than this are details, not outlines.</summary>
    const float OutlineWidth = 2.5f;

    /// <summary>Under this lightness (HSL) an outline is black whatever its hue.</summary>
    const float BlackLightness = .12f;

    /// <summary>Under this lightness an outline of so little chroma is a near-neutral darkness, black beside any colour.</summary>
    const float GreyLightness = .2f, GreyChroma = .12f;

    static readonly string[] Shapes = ["path", "polyline", "polygon", "line", "circle", "ellipse", "rect"];

    static readonly Regex Hex = new("^#([0-9a-fA-F]{3}|[0-9a-fA-F]{6})$");

    public void Run(CheckReport report)
    {
        var pieces = PieceFolders().ToHashSet();
        foreach (var name in Sprite.NamesIn())
        {
            report.Examine($"picture {name}", () =>
            {
                foreach (var fault in Inspect(ContentFiles.ReadText($"art/{name}.svg")!, pieces.Contains(name.Split('/')[0])))
                    report.Fault($"Picture {name}: {fault}");
            });
        }
    }

    /// <summary>The folders of the art that the board's elements name: their pictures are pieces.</summary>
    static IEnumerable<string> PieceFolders()
    {
        var named = new Regex("\"(?<folder>[a-z-]+)/[a-z0-9{}-]+\"");
        var board = new[] { "Elements", "Board" }.Select(folder => $"{Path.DirectorySeparatorChar}{folder}{Path.DirectorySeparatorChar}");
        return from file in Repository.Sources
               where board.Any(file.Contains)
               from match in named.Matches(File.ReadAllText(file))
               select match.Groups["folder"].Value;
    }

    /// <summary>What is wrong with the strokes of a picture, a line each.</summary>
    public static IEnumerable<string> Inspect(string text, bool isPiece)
    {
        var svg = XDocument.Parse(text);
        foreach (var shape in svg.Descendants().Where(element => Shapes.Contains(element.Name.LocalName)))
        {
            var stroke = Inherited(shape, "stroke");
            if (stroke is null or "none")
                continue;
            if (Inherited(shape, "fill") is null && !IsReused(shape) && OpenArea.Encloses(shape))
                yield return $"a stroked {shape.Name.LocalName} without a fill draws black inside its stroke (give it fill=\"none\" or a colour): {Excerpt(shape)}";
            var width = float.TryParse(Inherited(shape, "stroke-width"), System.Globalization.CultureInfo.InvariantCulture, out var w) ? w : 1;
            if (isPiece && width >= OutlineWidth && IsTooDark(stroke))
            {
                yield return $"the outline {stroke} is too dark for a piece, whose outline is a dark shade of its own colour and never black " +
                    $"(HSL lightness at least {BlackLightness:0.##}, or {GreyLightness:0.##} if its chroma is under {GreyChroma:0.##}): {Excerpt(shape)}";
            }
        }
    }

    /// <summary>A presentation attribute, or its property in a style, from the shape or the nearest group that sets it.</summary>
    static string? Inherited(XElement shape, string property)
    {
        for (var element = shape; element is not null; element = element.Parent)
        {
            if (element.Attribute(property)?.Value is { } value)
                return value.Trim();
            if (element.Attribute("style")?.Value is { } style
                && Regex.Match(style, $@"(?:^|;)\s*{property}\s*:\s*(?<value>[^;]+)") is { Success: true } declared)
                return declared.Groups["value"].Value.Trim();
        }
        return null;
    }

    /// <summary>A shape drawn through a <c>use</c> takes the fill that the use gives it.</summary>
    static bool IsReused(XElement shape) => shape.Ancestors().Any(element => element.Name.LocalName is "defs" or "symbol");

    static bool IsTooDark(string colour)
    {
        if (!Hex.IsMatch(colour))
            return colour is "black";
        var hex = colour.Length == 4 ? string.Concat(colour[1..].Select(digit => $"{digit}{digit}")) : colour[1..];
        var channels = Enumerable.Range(0, 3).Select(i => Convert.ToInt32(hex.Substring(i * 2, 2), 16) / 255f).ToArray();
        var (lightest, darkest) = (channels.Max(), channels.Min());
        var (lightness, chroma) = ((lightest + darkest) / 2, lightest - darkest);
        return lightness < BlackLightness || (chroma < GreyChroma && lightness < GreyLightness);
    }

    static string Excerpt(XElement shape)
    {
        var text = shape.ToString(SaveOptions.DisableFormatting).Replace(" xmlns=\"http://www.w3.org/2000/svg\"", "");
        return text.Length > 90 ? text[..90] + "…" : text;
    }
}
