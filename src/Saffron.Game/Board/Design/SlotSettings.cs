/*
 * Keeps the contents of one cell in a single list and offers its chip and block as views of that
 * list. The getters return the first entry of their type and the setters go through Replace, so
 * the list is the only store, and its order is what Serialize writes.
 */
using System.Xml.Linq;

namespace Saffron.Game.Board.Design;

/// <summary>One cell of a level design.</summary>
public sealed class SlotSettings(int2 position)
{
    public int2 position { get; set; } = position;

    public List<SlotContent> content { get; private init; } = [];

    public SlotContent? chip { get => First(SlotContent.Type.Chip); set => Replace(SlotContent.Type.Chip, value); }

    public SlotContent? block { get => First(SlotContent.Type.Block); set => Replace(SlotContent.Type.Block, value); }

    /// <summary>
    /// The block wins over a chip; null when the cell has neither.
    /// </summary>
    public SlotContent? current => block ?? chip;

    public static SlotSettings Deserialize(XElement xml) =>
        new(xml.Coordinate("position")) { content = [.. xml.Elements("c").Select(SlotContent.Deserialize)] };

    public bool HasContent(string name) => GetSlotContent(name) is not null;

    public SlotContent? GetSlotContent(string name) => content.Find(entry => entry.name == name);

    public XElement Serialize(string elementName = "slot") =>
        new(elementName, new XAttribute("position", position), content.Select(entry => entry.Serialize()));

    /// <summary>In the copy the modifiers come first, then the chip, then the block: the order in which the board places them.</summary>
    public SlotSettings Clone() => new(position) { content = content.ConvertAll(entry => entry.Clone()), chip = chip?.Clone(), block = block?.Clone() };

    private SlotContent? First(SlotContent.Type type) => content.Find(entry => entry.type == type);

    private void Replace(SlotContent.Type type, SlotContent? entry)
    {
        content.RemoveAll(old => old.type == type);
        if (entry is null)
            return;
        entry.type = type;
        // Appending moves the entry to the end, which is how Clone, setting chip and then block,
        // gets its order.
        content.Add(entry);
    }
}
