using System.Globalization;
using System.Xml.Linq;

namespace Saffron.Game.Home.City;

/// <summary>
/// A landmark as it stands before it is restored: its own drawing in the cloth of its wrap, shaded as the drawing is, so that a new
/// city already looks like itself and the landmark, once restored, fills exactly the shape that was wrapped.
/// </summary>
public static class LandmarkWrap
{
    private const string IdPrefix = "wrap-";

    // The cloth from its deepest fold to its lightest, and its seams from dark to light. A landmark's darkest part keeps some light.
    private static readonly Vector3 Fold = Rgb(0xa88d62), Light = Rgb(0xfff8e8), DarkSeam = Rgb(0x7a6344), LightSeam = Rgb(0xb59d78);
    private const float Lift = 0.2f;

    /// <summary>The drawing of one landmark's group, recoloured, with the gradients it needs as the wrap's own.</summary>
    public static IEnumerable<XElement> Of(XElement root, XElement group)
    {
        var wrapped = new XElement(group);
        foreach (var element in wrapped.DescendantsAndSelf())
        {
            Recolour(element, "fill", Fold, Light);
            Recolour(element, "stroke", DarkSeam, LightSeam);
        }
        var used = wrapped.DescendantsAndSelf().SelectMany(element => element.Attributes())
            .Select(attribute => attribute.Value).Where(value => value.StartsWith("url(#" + IdPrefix, StringComparison.Ordinal))
            .Select(value => value[(5 + IdPrefix.Length)..^1]).ToHashSet();
        var gradients = root.Elements().Where(element => element.Name.LocalName == "defs").Elements()
            .Where(gradient => used.Contains((string?)gradient.Attribute("id") ?? "")).Select(Gradient);
        return [new XElement(root.Name.Namespace + "defs", gradients), wrapped];
    }

    private static XElement Gradient(XElement gradient)
    {
        var copy = new XElement(gradient);
        copy.SetAttributeValue("id", IdPrefix + (string?)gradient.Attribute("id"));
        foreach (var stop in copy.Elements())
            Recolour(stop, "stop-color", Fold, Light);
        return copy;
    }

    private static void Recolour(XElement element, string name, Vector3 dark, Vector3 light)
    {
        if (element.Attribute(name) is not { } attribute)
            return;
        if (attribute.Value.StartsWith("url(#", StringComparison.Ordinal))
            attribute.Value = "url(#" + IdPrefix + attribute.Value[5..];
        else if (Parse(attribute.Value) is { } colour)
            attribute.Value = Hex(Vector3.Lerp(dark, light, Lift + (1 - Lift) * Vector3.Dot(colour, Luminance)));
    }

    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    private static Vector3? Parse(string colour) => colour switch
    {
        ['#', _, _, _] => Rgb(int.Parse(string.Concat(colour.Skip(1).Select(digit => $"{digit}{digit}")), NumberStyles.HexNumber)),
        ['#', _, _, _, _, _, _] => Rgb(int.Parse(colour[1..], NumberStyles.HexNumber)),
        "white" => Vector3.One,
        "black" => Vector3.Zero,
        _ => null,
    };

    private static Vector3 Rgb(int rgb) => new Vector3(rgb >> 16 & 0xff, rgb >> 8 & 0xff, rgb & 0xff) / 255;

    private static string Hex(Vector3 colour)
    {
        var (r, g, b) = ((int)MathF.Round(colour.X * 255), (int)MathF.Round(colour.Y * 255), (int)MathF.Round(colour.Z * 255));
        return string.Create(CultureInfo.InvariantCulture, $"#{r:x2}{g:x2}{b:x2}");
    }
}
