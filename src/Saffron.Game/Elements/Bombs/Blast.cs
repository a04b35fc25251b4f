namespace Saffron.Game.Elements.Bombs;

/// <summary>What blasts have in common.</summary>
public static class Blast
{
    /// <summary>The active cells at exactly that distance, diagonals counting as one.</summary>
    public static IEnumerable<Slot> Ring(int2 center, int distance) =>
        Slot.allActive.Values.Where(cell => cell.position.EightSideDistanceTo(center) == distance);

    /// <summary>The rings from 1 out to a radius, the nearest first.</summary>
    public static IEnumerable<Slot> Around(int2 center, int radius) => Enumerable.Range(1, radius).SelectMany(ring => Ring(center, ring));

    /// <summary>The active cells that touch a cell, anticlockwise from its right, walls or not.</summary>
    public static IEnumerable<Slot> Neighbours(int2 center) =>
        Utils.allSides.Select(side => Slot.HasSlot(center + side)).OfType<Slot>().Where(cell => cell.isActiveSlot);

    /// <summary>Hits the cells of one explosion, each knowing the whole group and its own place in it.</summary>
    public static void HitAll(Slot[] group)
    {
        for (var index = 0; index < group.Length; index++)
            group[index].HitAndScore(new(group, HitReason.BombExplosion, index));
    }
}
