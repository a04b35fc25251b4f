namespace Saffron.Game.Board;

/// <summary>The falling rule of a session: picks the cell that a chip falls to.</summary>
[Shared]
public abstract class IChipPhysic
{
    private static Dictionary<string, IChipPhysic>? known;

    /// <summary>Every falling rule, by the name that level files give it.</summary>
    public static Dictionary<string, IChipPhysic> physics =>
        known ??= Discovery.Create<IChipPhysic>().ToDictionary(physic => physic.GetType().Name.NameFormat(null, "ChipPhysic", true));

    public static IChipPhysic defaultPhysic => physics.Values.FirstOrDefault(physic => physic is IDefault) ?? physics.Values.First();

    public static bool IsAvailableForFalling(Slot? slot) => slot is { IsDead: false, chip: null, block: null };

    public abstract Slot? GetFallingSlot(Slot currentSlot);

    /// <summary>Called whenever the cells have been linked.</summary>
    public virtual void Initialize() { }
}

/// <summary>Marks the falling rule of a level that names none.</summary>
public interface IDefault;
