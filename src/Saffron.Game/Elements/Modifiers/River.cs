using System.Xml.Linq;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>A stretch of river under the chips. A closed loop whose every cell carries a chip turns one cell a move, by boat.</summary>
public sealed class River : ISlotModifier, INeedToBeSetup
{
    public const string Renderer = "RiverRenderer", FlowName = "Flow", FlowMarkName = "FlowMark", moveDirectionKey = "direction";

    public Side moveDirection;

    /// <summary>The boat on this cell, and the boat and chip on their way from it during a turn.</summary>
    public SceneObject? boat;

    [NotCopied] public IChip? chip;
    [NotCopied] public SceneObject? zboat;
    [NotCopied] private River? target;

    public override IEnumerable<string> GetSoundNames() => ["Splash", .. base.GetSoundNames()];

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        CellPainting.Cover(this, Renderer);
        moveDirection = (Side)info[moveDirectionKey].Int;
        foreach (var name in (string[])[FlowName, FlowMarkName])
            Object.Find(name)?.LocalRotation = Maths.Euler(0, 0, (int)moveDirection * 45f);
    }

    public void OnSetup(Slot slot) { }

    /// <summary>The next river, through the link on its side: a wall between them leaves none. A block on either cell stops it.</summary>
    public River? GetTarget()
    {
        if (slot is not { block: null } cell)
            return null;
        target ??= cell[moveDirection]?.modifiers.OfType<River>().FirstOrDefault();
        return target is { slot.block: null } ? target : null;
    }

    public void GetReady()
    {
        chip = null;
        if (GetTarget() is null || slot?.chip is not { } carried)
            return;
        chip = carried;
        slot.DetachContent(carried);
        carried.slot = null;
        (zboat, boat) = (boat, null);
    }

    public void Swim(float t)
    {
        if (GetTarget() is not { } next)
            return;
        if (chip is { slot: null } && chip.Exists())
            next.slot!.chip = chip;
        if (t < 1)
        {
            var p = Vector3.Lerp(slot!.Object.Position, next.slot!.Object.Position, Math.Clamp(t, 0, 1));
            if (chip.Exists())
                chip.Object.Position = p;
            if (zboat.Exists())
                zboat.Position = p;
            return;
        }
        if (zboat.Exists())
        {
            next.boat = zboat;
            zboat.SetParent(next.Object, keepWorldPlacement: false);
            zboat.LocalPosition = Vector3.Zero;
        }
        (zboat, chip) = (null, null);
    }

    public override void Serialize(XElement xContent) => xContent.SetAttributeValue(moveDirectionKey, moveDirection);

    public override void Deserialize(XElement xContent, SlotContent slotContent) => LevelKeys.RestoreSide(xContent, slotContent, moveDirectionKey);
}
