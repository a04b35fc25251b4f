namespace Saffron.Game.Theme;

public sealed partial record Accent
{
    /// <summary>The season pass: royal violet, for crowns.</summary>
    public static readonly Accent Royal = Of(0xb48cff, 0x6a3fd6, 0x4e27a8, 0x2b1166);

    /// <summary>The daily check-in: a sunrise.</summary>
    public static readonly Accent Sunrise = Of(0xffc27a, 0xff7b47, 0xd9502a, 0x7d2412);
}
