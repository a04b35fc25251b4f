namespace Saffron.Game.Core.Utilities;

public static class LayoutGroupExtension
{
    /// <summary>Lays out the group and everything in it now, so that sizes and places can be read.</summary>
    public static void ForceRebuildLayoutGroup(this LayoutGroup group) => Layouts.RebuildNow(group.Object);
}
