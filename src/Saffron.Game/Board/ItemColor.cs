namespace Saffron.Game.Board;

public enum ItemColor
{
    Red, Green, Blue, Yellow, Purple, Orange,

    /// <summary>Still to be chosen: a content placed with it takes a colour when it is set up.</summary>
    Unknown = 100,
    Uncolored = 101,

    /// <summary>Matches every colour.</summary>
    Universal = 102,
}

public static class ItemColorUtils
{
    public static readonly ItemColor[] allColors = Enum.GetValues<ItemColor>();
    public static readonly ItemColor[] physiscalColors = Array.FindAll(allColors, IsPhysicalColor);

    public static bool IsPhysicalColor(this ItemColor color) => (uint)color < (uint)ItemColor.Unknown;

    public static bool IsUnknown(this ItemColor color) => color == ItemColor.Unknown;

    public static bool IsUniversalColor(this ItemColor color) => color == ItemColor.Universal;

    /// <summary>A real colour, or one still to be chosen.</summary>
    public static bool IsColored(this ItemColor color) => color.IsPhysicalColor() || color.IsUnknown();

    public static bool IsMatchableColor(this ItemColor color) => color.IsPhysicalColor() || color.IsUniversalColor();

    public static bool IsMatchWith(this ItemColor a, ItemColor b) =>
        a.IsMatchableColor() && b.IsMatchableColor() && (a == b || a.IsUniversalColor() || b.IsUniversalColor());
}
