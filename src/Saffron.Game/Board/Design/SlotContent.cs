/*
 * Describes one entry of a cell by template name, kind and parameters, and carries it to and from
 * XML. Unlike a goal's Clone, the one here copies each parameter, so edits to the copy leave this
 * entry alone.
 */
using System.Xml.Linq;

namespace Saffron.Game.Board.Design;

/// <summary>One content of a design cell: a template's name, and the parameters that its element reads.</summary>
public sealed class SlotContent(string name, SlotContent.Type type) : ParameterOwner
{
    /// <summary>
    /// Saved as numbers, Chip 0 to Unknown 3, so reordering the members changes how stored levels
    /// are read.
    /// </summary>
    public enum Type { Chip, Block, Modifier, Unknown }

    public string name { get; set; } = name;

    public Type type { get; set; } = type;

    public static Type GetContentType(ISlotContent? template) => template switch
    {
        IChip => Type.Chip,
        IBlock => Type.Block,
        ISlotModifier => Type.Modifier,
        _ => Type.Unknown,
    };

    public static SlotContent Deserialize(XElement xml) =>
        new(xml.Text("name"), (Type)xml.Int("type")) { parameters = ReadParameters(xml.Elements("p")) };

    public XElement Serialize(string elementName = "c") =>
        new(elementName, new XAttribute("name", name), new XAttribute("type", (int)type), WriteParameters("p"));

    public SlotContent Clone() => new(name, type) { parameters = CloneParameters() };
}
