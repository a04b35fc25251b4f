using System.Xml.Linq;

namespace Saffron.Game.Elements;

/// <summary>An obstacle of several cells. By default a match beside it or any hit destroys it.</summary>
public abstract class ElementBigBlock : IBigBlock, INeedToBeSetup, IDestroyable
{
    /// <summary>In cells, up and to the right of its anchor. Each size is a template of its own.</summary>
    public int2 size = new(2, 2);

    public virtual int destroyReward => 3;

    protected override NeighbourRule? Neighbours => NeighbourRule.Standard;

    public override bool CanItContainChip() => false;

    public override IEnumerable<int2> Shape() => Enumerable.Range(0, size.x * size.y).Select(i => new int2(i % size.x, i / size.x));

    public virtual void OnSetupByContentInfo(Slot slot, SlotContent info) => LevelKeys.Read(this, info);

    public virtual void OnSetup(Slot slot) { }

    public virtual IEnumerator Destroying() => StandardDestroying();

    public override void Serialize(XElement xContent) => LevelKeys.Write(this, xContent);

    public override void Deserialize(XElement xContent, SlotContent slotContent) => LevelKeys.Restore(xContent, slotContent);
}
