using System.Xml.Linq;

namespace Saffron.Game.Elements.Bombs;

/// <summary>A colour bomb that is made for one colour, and clears it whatever it is mixed with.</summary>
public abstract class DedicatedNodeBomb : NodeBomb, INeedToBeSetup
{
    protected ItemColor ownColor = ItemColor.Unknown;

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => Repaint(this, info["color"].ItemColor);

    public void OnSetup(Slot slot) => Repaint(this, ownColor.IsPhysicalColor() ? ownColor : RandomColor);

    public override void Serialize(XElement xContent) => xContent.SetAttributeValue("color", (int)ownColor);

    public override void Deserialize(XElement xContent, SlotContent slotContent) => slotContent["color"].ItemColor = (ItemColor)xContent.Int("color");
}

/// <summary>It has its colour for all to see, and so matches and chains like a chip.</summary>
public sealed class ColoredNodeBomb : DedicatedNodeBomb, IColored
{
    public ItemColor color { get => ownColor; set => ownColor = value; }
}

/// <summary>It keeps its colour from the rules, and so joins no group.</summary>
public sealed class NodeGrayBomb : DedicatedNodeBomb, IColored
{
    public ItemColor color { get => ItemColor.Unknown; set => ownColor = value; }

    public override List<Slot> GetTargets(IChip? secondChip)
    {
        targetColor = ownColor;
        return CellsToClear(secondChip);
    }
}
