using System.Xml.Linq;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>While the board falls, a chip that settles in its cell jumps to its target cell once that is free.</summary>
public sealed class Teleport : ISlotModifier, INeedToBeSetup
{
    public const string TargetKey = "target";

    /// <summary>The entrance, on its own cell, and the exit, moved onto the target.</summary>
    public SceneObject enter = null!, exit = null!;

    [NotCopied] public Slot? target;
    public int2 target_postion;

    /// <summary>Game time of the last attempt, and the seconds between two.</summary>
    public float lastTime = -10, delay = .15f;

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        if (info[TargetKey].Coordinate is { } coordinate && Slot.HasSlot(coordinate) is { } found)
        {
            (target_postion, target) = (coordinate, found);
            exit.SetParent(found.Object, keepWorldPlacement: false);
            exit.LocalPosition = Vector3.Zero;
        }
        if (target is null)
        {
            slot.DetachContent(this);
            Kill();
        }
    }

    public void OnSetup(Slot slot) { }

    protected override void OnUpdate()
    {
        if (SessionInfo.current is not { isPlaying: true } session || session.rule.GetMode() != PlayingMode.Gravity)
            return;
        if (slot is not { chip: { } chip, block: null } cell || target is not { chip: null, block: null } to || !to.Exists())
            return;
        if (Time.Now < lastTime + delay)
            return;
        lastTime = Time.Now;
        var cellSize = Project.main.slot_offset;
        if (Vector3.DistanceSquared(chip.Object.Position, cell.Object.Position) <= cellSize * cellSize / 6 && TeleportChip(chip, to))
        {
            Play("Hit");
            EmitEffect(hitEffect, cell.Object.Position);
            EmitEffect(hitEffect, to.Object.Position);
        }
    }

    /// <summary>Moves the chip into the target at once, and says whether it could.</summary>
    public static bool TeleportChip(IChip chip, Slot target)
    {
        if (chip.slot is null || chip.destroying || target.chip is not null || target.block is { } block && !block.CanItContainChip())
            return false;
        target.chip = chip;
        chip.Object.Position = target.Object.Position;
        return true;
    }

    public override void Serialize(XElement xContent) => xContent.SetAttributeValue(TargetKey, target_postion);

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
        if (xContent.Has(TargetKey))
            slotContent[TargetKey].Coordinate = int2.Parse(xContent.Attribute(TargetKey)!.Value);
    }
}
