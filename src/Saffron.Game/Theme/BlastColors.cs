/*
 * Holds three fixed palettes in shared arrays: readonly guards the reference only, so writing to
 * an element changes that colour for every later reader.
 */
namespace Saffron.Game.Theme;

/// <summary>The colours of explosions.</summary>
public static class BlastColors
{
    public static readonly Color[] Fire = [Color.Hex(0xfff3a0), Color.Hex(0xffc233), Color.Hex(0xff7a24)];
    public static readonly Color[] Jam = [Color.Hex(0xff4f7a), Color.Hex(0xd81e56), Color.Hex(0xff9ab4)];
    public static readonly Color[] Sprinkles =
        [Color.Hex(0xff5a5a), Color.Hex(0xffd23a), Color.Hex(0x6ee03c), Color.Hex(0x4fb8ff), Color.Hex(0xc878ff), Color.Hex(0xff9a2e)];
}
