namespace Saffron.Game.Board;

/// <summary>A block that covers several cells: two by two unless it has a shape of its own.</summary>
public abstract class IBigBlock : IBlock, IBigObject
{
    public readonly List<Slot> slots = [];
    public Color editorColor = Color.White;

    public virtual List<Slot> GetSlots() => slots;

    public virtual IEnumerable<int2> Shape() => BigObjectHelper.DefaultShape();

    public virtual Color GetEditorColor() => editorColor;

    public virtual void BigSetup(Slot slot)
    {
        Setup(slot);
        BigObjectHelper.Setup(slot, slots, this);
    }
}
