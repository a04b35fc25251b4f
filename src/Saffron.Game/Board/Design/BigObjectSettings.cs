/*
 * Ties a content to one cell and carries the pair to and from the level's XML.
 */
using System.Xml.Linq;

namespace Saffron.Game.Board.Design;

/// <summary>A multi-cell content of a level design, and its anchor cell.</summary>
public sealed class BigObjectSettings(SlotContent content, int2 position)
{
    public SlotContent content { get; } = content;

    public int2 position { get; } = position;

    public static BigObjectSettings Deserialize(XElement xml) => new(SlotContent.Deserialize(xml.Child("c")), xml.Coordinate("position"));

    /// <summary>
    /// The element's name is free, since LevelDesign reads the children of bigObjects whatever they
    /// are called.
    /// </summary>
    public XElement Serialize(string elementName = "bigObject") => new(elementName, new XAttribute("position", position), content.Serialize());

    public BigObjectSettings Clone() => new(content.Clone(), position);
}
