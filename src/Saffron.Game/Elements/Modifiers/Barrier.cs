using System.Xml.Linq;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>Fences on some sides of its cell, which chips do not fall across. A bomb's blast beside a pair of fences opens both.</summary>
public sealed class Barrier : ElementModifier
{
    /// <summary>In the order in which the level names them.</summary>
    public static readonly Side[] Sides = [Side.Top, Side.Bottom, Side.Left, Side.Right];

    /// <summary>The picture of each fence.</summary>
    public List<BarrierSide> barrierSides = [];

    public readonly Dictionary<Side, bool> directions = Sides.ToDictionary(side => side, _ => false);

    public bool this[Side side]
    {
        get => directions.GetValueOrDefault(side);
        set => directions[side] = value;
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        foreach (var side in Sides)
            this[side] = info[side.ToString()].Bool;
        UpdateBarriers();

        // A barrier set up earlier on the left or above may now leave the shared fence to this one.
        foreach (var side in new[] { Side.Left, Side.Top })
            Slot.HasSlot(slot.position + side)?.GetModifier<Barrier>()?.UpdateBarriers();
    }

    /// <summary>Takes no damage: a blast opens the fences that face the cells it reached.</summary>
    public override int Hit(HitContext? context)
    {
        if (!directions.ContainsValue(true) || !context.IsBlast || slot is not { } cell)
            return 0;
        bool Reached(Side side) => context!.group is not { } group || group.Any(other => other.position == cell.position + side);
        var (across, along) = (Reached(Side.Left) || Reached(Side.Right), Reached(Side.Top) || Reached(Side.Bottom));
        var opened = false;
        foreach (var side in Sides.Where(side => side is Side.Left or Side.Right ? across : along))
        {
            if (this[side])
            {
                opened = true;
                EmitEffect(hitEffect, cell.Object.Position + side.ToInt2().ToVector() * (Project.main.slot_offset / 2));
            }
            SetSide(side, false);
        }
        if (opened)
            Play("Hit");
        return 0;
    }

    /// <summary>Sets a fence, and the same fence as its neighbour sees it.</summary>
    public void SetSide(Side side, bool value)
    {
        this[side] = value;
        if (side.IsStraight() && slot is { } cell)
            SetNearSide(cell.position + side, side.MirrorSide(), value);
        UpdateBarriers();
        CalculateFallingSlots();
    }

    public static void SetNearSide(int2 position, Side side, bool value)
    {
        if (Slot.HasActiveSlot(position.x, position.y)?.GetModifier<Barrier>() is not { } barrier)
            return;
        barrier[side] = value;
        barrier.UpdateBarriers();
        barrier.CalculateFallingSlots();
    }

    /// <summary>A fence on the right or at the bottom that the next barrier shares is drawn by that barrier, as its left or top.</summary>
    public void UpdateBarriers()
    {
        foreach (var (side, shown) in directions)
        {
            if (barrierSides.Find(fence => fence.side == side) is not { } fence)
                continue;
            var shared = side is Side.Right or Side.Bottom && slot is { } cell
                && Slot.HasActiveSlot(cell.x + side.X(), cell.y + side.Y())?.GetModifier<Barrier>() is { } other && other[side.MirrorSide()];
            fence.obj.SetActive(shown && !shared);
        }
    }

    /// <summary>Links this cell again across every open side.</summary>
    public void CalculateFallingSlots()
    {
        if (slot is not { } cell)
            return;
        foreach (var side in Sides.Where(side => !this[side]))
        {
            if (Slot.HasActiveSlot(cell.x + side.X(), cell.y + side.Y()) is not { } neighbour || IsWalled(cell, side))
                continue;
            cell.nearSlot[side] = neighbour;
            neighbour.nearSlot[side.MirrorSide()] = cell;
            cell.CulculateFallingSlot();
            neighbour.CulculateFallingSlot();
        }
    }

    public override IEnumerator Destroying()
    {
        yield break;
    }

    public override void Serialize(XElement xContent)
    {
        foreach (var side in Sides)
            xContent.SetAttributeValue(side.ToString(), LevelKeys.Flag(this[side]));
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
        foreach (var side in Sides)
            LevelKeys.RestoreFlag(xContent, slotContent, side.ToString());
    }

    /// <summary>An opened fence does not open a wall on the same edge, nor the neighbour's own fence.</summary>
    private static bool IsWalled(Slot cell, Side side) =>
        ILiveContent.GetAll<Wall>().Exists(wall => wall.Cuts(cell.position, side))
        || Slot.HasSlot(cell.position + side)?.GetModifier<Barrier>() is { } other && other[side.MirrorSide()];
}

/// <summary>One fence's picture.</summary>
public sealed record BarrierSide(SceneObject obj, Side side);
