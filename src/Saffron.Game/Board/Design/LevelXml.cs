using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Saffron.Game.Board.Design;

/// <summary>A level that cannot be read or built. The message names the file and the place.</summary>
public sealed class LevelFormatException(string message, Exception? cause = null) : FormatException(message, cause);

/// <summary>Reads the required parts of level XML, failing with the line and column of what is wrong.</summary>
public static class LevelXml
{
    public static string Text(this XElement xml, string attribute) =>
        xml.Attribute(attribute)?.Value ?? throw xml.Fault($"lacks the attribute \"{attribute}\"");

    public static int Int(this XElement xml, string attribute) => xml.Read(attribute, text => int.Parse(text, CultureInfo.InvariantCulture));

    public static float Float(this XElement xml, string attribute) => xml.Read(attribute, text => float.Parse(text, CultureInfo.InvariantCulture));

    public static int2 Coordinate(this XElement xml, string attribute) => xml.Read(attribute, int2.Parse);

    public static bool Has(this XElement xml, string attribute) => xml.Attribute(attribute) is not null;

    public static XElement Child(this XElement xml, string name) => xml.Element(name) ?? throw xml.Fault($"lacks the element <{name}>");

    public static T Read<T>(this XElement xml, string attribute, Func<string, T> parse)
    {
        var text = xml.Text(attribute);
        try
        {
            return parse(text);
        }
        catch (Exception cause) when (cause is FormatException or OverflowException)
        {
            throw xml.Fault($"cannot have {attribute}=\"{text}\"");
        }
    }

    public static LevelFormatException Fault(this XElement xml, string problem) => new(Place(xml).Says(problem));

    /// <summary>Where an element stands in its file, for a fault that may be told later, once the tree is gone.</summary>
    public static ElementPlace Place(XElement xml) =>
        xml is IXmlLineInfo place && place.HasLineInfo() ? new(xml.Name.ToString(), place.LineNumber, place.LinePosition) : new(xml.Name.ToString(), 0, 0);
}

/// <param name="Line">From 1; 0 when the tree was read without lines.</param>
public readonly record struct ElementPlace(string Element, int Line, int Column)
{
    public string Says(string problem) => Line > 0 ? $"line {Line}, column {Column}: <{Element}> {problem}." : $"<{Element}> {problem}.";
}
