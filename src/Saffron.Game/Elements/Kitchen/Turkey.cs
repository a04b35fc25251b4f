using System.Xml.Linq;

namespace Saffron.Game.Elements.Kitchen;

/// <summary>
/// A roast under a cloche, three by three cells and five layers. Explosions wear it down one a blast, however many of its cells they
/// cover; its last layer goes to any hit, a match beside it too.
/// </summary>
public sealed class Turkey : LayeredBigBlock
{
    public Turkey() => size = new(3, 3);

    protected override NeighbourRule Neighbours => NeighbourRule.OncePerContext;

    public override int GetLayerCount() => 5;

    // Its layers are read from the level, but not kept in a saved session.
    public override void Serialize(XElement xContent) { }

    public override void Deserialize(XElement xContent, SlotContent slotContent) { }

    public override int Hit(HitContext? context)
    {
        if (IsRepeat(context, Once.PerGroup))
            return 0;
        if (layer > 1)
        {
            if (!context.IsExplosion)
                return 0;
            this.context = context;
        }
        return base.Hit(context);
    }

    // Its first loss breaks the handle, and the last but one lifts the cloche.
    public override void OnChangeLayer(int layer)
    {
        ShowLayerDown(layer);
        if (layer == 1)
            Sounds.Play("Turkey/Cloche");
    }
}
