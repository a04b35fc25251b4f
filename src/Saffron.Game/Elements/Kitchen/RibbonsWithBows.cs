using System.Xml.Linq;

namespace Saffron.Game.Elements.Kitchen;

/// <summary>
/// A wrapped parcel of five layers with ribbons on some of its sides. When it goes, every parcel that a ribbon of it points at goes
/// too, whatever its layers, so tied parcels go off in a chain.
/// </summary>
public sealed class RibbonsWithBows : LayeredBlock, IColored, ICannotMatch, ICannotSwap
{
    public static readonly Side[] Sides = [Side.Top, Side.Bottom, Side.Left, Side.Right];

    private const float ChainSeconds = 0.2f;

    /// <summary>The ribbon pieces, by the side that they point to.</summary>
    public Dictionary<Side, SceneObject> ribbons = [];

    public Dictionary<Side, bool> directions = [];

    public ItemColor color { get; set; }

    protected override NeighbourRule Neighbours => NeighbourRule.WithoutContext;

    public override int GetLayerCount() => 5;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        foreach (var side in Sides)
            directions[side] = info[side.ToString()].Bool;
        base.OnSetupByContentInfo(slot, info);
        OnSetupEnded();
    }

    public void OnSetupEnded()
    {
        foreach (var (side, ribbon) in ribbons)
            ribbon.SetActive(directions.GetValueOrDefault(side));
    }

    public override void Serialize(XElement xContent)
    {
        foreach (var side in Sides)
            xContent.SetAttributeValue(side.ToString(), directions.GetValueOrDefault(side));
        base.Serialize(xContent);
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
        foreach (var side in Sides.Where(side => xContent.Has(side.ToString())))
            slotContent[side.ToString()].Float = (bool)xContent.Attribute(side.ToString())! ? 1 : 0;
        base.Deserialize(xContent, slotContent);
    }

    public override IEnumerator Destroying()
    {
        yield return StandardDestroying();
        yield return Wait.Seconds(ChainSeconds);
        foreach (var side in Sides.Where(side => directions.GetValueOrDefault(side)))
        {
            if (Slot.HasSlot(slot!.position + side) is { } cell && cell.GetCurrentContent() is RibbonsWithBows tied)
            {
                tied.layer = 1;
                cell.HitAndScore();
            }
        }
    }
}
