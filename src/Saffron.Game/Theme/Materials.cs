/*
 * Holds colour ramps as arrays of three, ordered from lightest to darkest, each filled once when
 * the class is initialised. Callers share the same array, so writing to an element would change
 * that colour for all of them.
 */
namespace Saffron.Game.Theme;

/// <summary>The colours in which things on the board crumble, splinter and splash.</summary>
public static partial class Materials
{
    public static readonly Color[] Stone = Shades(0xd5dbe6, 0x98a2b8, 0x667088);
    public static readonly Color[] Steel = Shades(0xf2f7ff, 0xb4c4dc, 0x7488aa);
    public static readonly Color[] Gold = Shades(0xfff3a0, 0xffcf33, 0xe09412);
    public static readonly Color[] Wood = Shades(0xffd994, 0xdc9a4c, 0xa8642a);
    public static readonly Color[] Dough = Shades(0xfff1cf, 0xf5c877, 0xd9953c);
    public static readonly Color[] Chocolate = Shades(0xa8683a, 0x7a4420, 0x532a10);
    public static readonly Color[] Cream = Shades(0xffffff, 0xfff4dc, 0xf0dcb8);
    public static readonly Color[] Glass = Shades(0xffffff, 0xc4f0ff, 0x7cd0f5);
    public static readonly Color[] Leaf = Shades(0xb8f56a, 0x6ed038, 0x369a1e);
    public static readonly Color[] Sauce = Shades(0xff7a5c, 0xe8302a, 0xb01818);
    public static readonly Color[] Berry = Shades(0xffe0e8, 0xffa3bc, 0xf06a94);

    /// <summary>
    /// Keeps the order of the codes, so Stone[0] is 0xd5dbe6, its lightest shade, and Stone[2] is
    /// 0x667088.
    /// </summary>
    private static Color[] Shades(params uint[] codes) => [.. codes.Select(code => Color.Hex(code))];
}
