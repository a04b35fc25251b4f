namespace Saffron.Game.Board;

/// <summary>A content that covers several cells and is attached to each of them.</summary>
public interface IBigObject
{
    List<Slot> GetSlots();

    void BigSetup(Slot slot);

    /// <summary>The covered offsets from the anchor cell; (0, 0) is among them.</summary>
    IEnumerable<int2> Shape();

    Color GetEditorColor();
}

public static class BigObjectHelper
{
    public static IEnumerable<int2> DefaultShape() => [int2.zero, int2.right, int2.up, int2.one];

    public static void Setup(Slot slot, List<Slot> slots, ISlotContent obj)
    {
        if (obj is not IBigObject big)
            return;
        foreach (var offset in big.Shape())
        {
            var covered = Slot.HasSlot(slot.position + offset)
                ?? throw new InvalidOperationException("The big object is located in the place without slot");
            if (slots.Contains(covered))
                continue;
            covered.AttachContent(obj);
            slots.Add(covered);
        }
        if (!big.Shape().Contains(int2.zero))
            throw new InvalidOperationException("The shape is not centered. It must contain a zero coordinate");
    }
}
