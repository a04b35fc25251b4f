/*
 * Adds more colour ramps to the shared palette, each an array of three shades running from
 * lightest to darkest, built once by the same Shades helper; readonly fixes the array reference,
 * not its elements.
 */
namespace Saffron.Game.Theme;

public static partial class Materials
{
    public static readonly Color[] Soup = Shades(0xffd98a, 0xf5a23a, 0xc86a1a);
    public static readonly Color[] Heart = Shades(0xffc2d6, 0xff5a8c, 0xd0205a);
    public static readonly Color[] Plasma = Shades(0xf4e6ff, 0xc58cff, 0x8a4ae0);
    public static readonly Color[] Pearl = Shades(0xffffff, 0xf3ecff, 0xd8c8f0);
    public static readonly Color[] Toast = Shades(0xffe6a8, 0xe8a848, 0xa8621e);
    public static readonly Color[] Syrup = Shades(0xffc870, 0xd88420, 0x8a4a10);
    public static readonly Color[] Steam = Shades(0xffffff, 0xe8eef8, 0xc8d4e8);
    public static readonly Color[] Rice = Shades(0xffffff, 0xf6f2ea, 0xd8d0c0);
}
