using System.Xml.Linq;

namespace Saffron.Game.Elements;

/// <summary>An obstacle under or over a cell's chip. By default only a hit on its own cell reaches it.</summary>
public abstract class ElementModifier : ISlotModifier, INeedToBeSetup, IDestroyable
{
    public virtual int destroyReward => 3;

    public virtual void OnSetupByContentInfo(Slot slot, SlotContent info) => LevelKeys.Read(this, info);

    public virtual void OnSetup(Slot slot) { }

    public virtual IEnumerator Destroying() => StandardDestroying();

    public override void Serialize(XElement xContent) => LevelKeys.Write(this, xContent);

    public override void Deserialize(XElement xContent, SlotContent slotContent) => LevelKeys.Restore(xContent, slotContent);
}
