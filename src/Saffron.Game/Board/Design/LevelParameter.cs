/*
 * Holds one named entry of level data as a number, a colour, a coordinate and a text side by side,
 * and converts it to and from XML. Int and Bool are views of Float, so setting one changes what
 * the others return. Serialize leaves out an empty name, a zero coordinate and empty text, and
 * Deserialize restores those as the same defaults.
 */
using System.Xml.Linq;

namespace Saffron.Game.Board.Design;

/// <summary>One named value of a level, goal, content or extension. Its reader knows which view it means.</summary>
public sealed class LevelParameter(string name)
{
    public string name { get; set; } = name;

    public float Float { get; set; }

    public ItemColor ItemColor { get; set; } = ItemColor.Unknown;

    public int2 Coordinate { get; set; }

    public string Text { get; set; } = "";

    /// <summary>Halves round to the even neighbour.</summary>
    public int Int { get => Maths.RoundToInt(Float); set => Float = value; }

    /// <summary>
    /// True only for exactly 1, so an Int of 2 reads as false.
    /// </summary>
    public bool Bool { get => Float == 1; set => Float = value ? 1 : 0; }

    public static LevelParameter Deserialize(XElement xml) => new(xml.Attribute("name")?.Value ?? "")
    {
        Float = xml.Has("value") ? xml.Float("value") : 0,
        Coordinate = xml.Has("coord") ? xml.Coordinate("coord") : default,
        ItemColor = xml.Has("color") ? (ItemColor)xml.Int("color") : ItemColor.Unknown,
        Text = xml.Value,
    };

    public XElement Serialize(string elementName)
    {
        var xml = new XElement(elementName);
        Serialize(xml);
        return xml;
    }

    public void Serialize(XElement xml)
    {
        xml.SetAttributeValue("name", name == "" ? null : name);
        xml.SetAttributeValue("value", Float);
        xml.SetAttributeValue("coord", Coordinate == int2.zero ? null : Coordinate.ToString());
        xml.SetAttributeValue("color", (int)ItemColor);
        // Setting Value replaces the element's child nodes, so empty text leaves them alone.
        if (Text != "")
            xml.Value = Text;
    }

    public LevelParameter Clone() => (LevelParameter)MemberwiseClone();
}
