namespace Saffron.Game.Rules.Extensions;

/// <summary>Gives each cell its own falling directions: the flags "Right", "Top", "Left" and "Bottom". Without one, nothing leaves it.</summary>
public sealed class AntiGravitation : ILevelExtension
{
    public override void Setup(LevelExtensionInfo info)
    {
        foreach (var slot in Slot.all.Values)
        {
            slot.falling.Clear();
            if (info.GetSlot(slot.position) is not { } entry)
                continue;
            foreach (var side in Utils.straightSides.Where(side => entry[side.ToString()].Bool))
                slot.falling[side] = null;
            slot.CulculateFallingSlot();
        }
    }
}
