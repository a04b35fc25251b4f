/*
 * Colours a chip, plays its arrival, and ends it with score, effect and sound. Both setup paths
 * meet in Appear, while Destroying runs within the base class's destroy sequence and reads the
 * context that the last hit left. The colour is saved as a number and returns through the level
 * parameters.
 */
using System.Xml.Linq;

namespace Saffron.Game.Board;

/// <summary>The plain coloured chip.</summary>
public class SimpleChip : IChip, IColored, IDestroyable, IDefaultSlotContent, INeedToBeSetup, IShuffled
{
    private const int Score = 20;
    private const int SmallestBombMatch = 4;

    public virtual ItemColor color { get; set; }

    public virtual int destroyReward => 1;

    public virtual bool CanBeSetInNewSlot(LevelDesign design, SlotSettings slot) => true;

    public virtual void OnSetupByContentInfo(Slot slot, SlotContent info) => Appear(slot, info["color"].ItemColor);

    public virtual void OnSetup(Slot slot) => Appear(slot, SessionInfo.current!.colorMask.Values.GetRandom());

    public virtual IEnumerator Destroying()
    {
        SessionInfo.current?.AddScorePoint(Score);

        // The chips of a match that makes a bomb gather into it instead of bursting.
        if (context is not { reason: HitReason.Matching, group.Length: >= SmallestBombMatch })
            IEffect.PlayPooled(ObjectPoolType.SimpleChipDestroyEffect, PlayEffect);
        // With no context both tests pass, so the chip bursts and sounds.
        if (context?.reason != HitReason.BombExplosion)
            sound?.Play("Destroying");
        animator?.Play("Destroying");
        // Gravity stays locked and the cell occupied until this wait ends.
        yield return Wait.Seconds(Project.main.goalVariableAsset.chipDestroyDuration);
    }

    /// <summary>
    /// Renumbering ItemColor would change the colours in saved sessions.
    /// </summary>
    public override void Serialize(XElement xContent) => xContent.SetAttributeValue("color", (int)color);

    public override void Deserialize(XElement xContent, SlotContent slotContent) =>
        slotContent["color"].ItemColor = (ItemColor)xContent.Int("color");

    private void Appear(Slot slot, ItemColor newColor)
    {
        Repaint(this, newColor);
        // The first way that leads to a cell decides: Side.Bottom gives "AwakeFromTop". With none,
        // Side.Right stands in; a diagonal plays no arrival.
        var clip = (slot.falling.FirstOrDefault(way => way.Value is not null) is { Value: not null } way ? way.Key : Side.Right) switch
        {
            Side.Right => "AwakeFromLeft",
            Side.Top => "AwakeFromBottom",
            Side.Left => "AwakeFromRight",
            Side.Bottom => "AwakeFromTop",
            _ => null,
        };
        if (clip is not null)
            animator?.Play(clip);
    }
}
