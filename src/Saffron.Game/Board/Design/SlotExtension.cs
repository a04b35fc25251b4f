/*
 * Ties named parameters to one fixed cell coordinate and carries them to and from XML.
 */
using System.Xml.Linq;

namespace Saffron.Game.Board.Design;

/// <summary>What a level extension says about one cell.</summary>
public sealed class SlotExtension(int2 coord) : ParameterOwner
{
    public int2 coord { get; } = coord;

    public static SlotExtension Deserialize(XElement xml) => new(xml.Coordinate("coord")) { parameters = ReadParameters(xml.Elements("param")) };

    /// <summary>
    /// Adds to the caller's element, and throws if that already has a coord attribute.
    /// </summary>
    public void Serialize(XElement xml) => xml.Add(new XAttribute("coord", coord), WriteParameters("param"));

    public SlotExtension Clone() => new(coord) { parameters = CloneParameters() };
}
