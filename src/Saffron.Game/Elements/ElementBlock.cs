using System.Xml.Linq;

namespace Saffron.Game.Elements;

/// <summary>An obstacle that fills one cell and stays there. By default a match beside it or any hit destroys it.</summary>
public abstract class ElementBlock : IBlock, INeedToBeSetup, IDestroyable
{
    public virtual int destroyReward => 3;

    protected override NeighbourRule? Neighbours => NeighbourRule.Standard;

    public override bool CanItContainChip() => false;

    public virtual void OnSetupByContentInfo(Slot slot, SlotContent info) => LevelKeys.Read(this, info);

    public virtual void OnSetup(Slot slot) { }

    public virtual IEnumerator Destroying() => StandardDestroying();

    public override void Serialize(XElement xContent) => LevelKeys.Write(this, xContent);

    public override void Deserialize(XElement xContent, SlotContent slotContent) => LevelKeys.Restore(xContent, slotContent);
}
