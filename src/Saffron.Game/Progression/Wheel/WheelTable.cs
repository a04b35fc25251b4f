using Saffron.Engine.Assets;
using Saffron.Engine.Storage;

namespace Saffron.Game.Progression.Wheel;

/// <summary>The wheel's eight sectors, anticlockwise from the top, from <c>tables/lucky-wheel.json</c>.</summary>
public sealed class WheelTable
{
    public const int SlotCount = 8;

    public List<Entry> slots = [];

    [ProcessWide] private static WheelTable? loaded;

    public static IReadOnlyList<Entry> Slots => (loaded ??= ContentFiles.ReadTable<WheelTable>("tables/lucky-wheel.json")).slots;

    /// <summary>Coins, or one of the three bombs that the reward popup can grant.</summary>
    public sealed class Entry
    {
        public ItemID itemID;
        public int count;
    }
}
