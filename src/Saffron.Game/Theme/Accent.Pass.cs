namespace Saffron.Game.Theme;

public sealed partial record Accent
{
    /// <summary>The season pass: royal violet, for crowns.</summary>
    public static readonly Accent Royal = Of(0xb48cff, 0x6a3fd6, 0x4e27a8, 0x2b1166);

    /// <summary>The daily check-in: a sunrise.</summary>
    public static readonly Accent Sunrise = Of(0xffc27a, 0xff7b47, 0xd9502a, 0x7d2412);

    /// <summary>The welcome back: a warm rose, for a door held open.</summary>
    public static readonly Accent Hearth = Of(0xffb3a6, 0xf06e78, 0xc44a5a, 0x7a2236);

    /// <summary>The gift box of boosters: berry, apart from the shop's pink.</summary>
    public static readonly Accent Berry = Of(0xf7a0ff, 0xc84fd8, 0x9a2fae, 0x56136a);

    /// <summary>The coins for an ad at the shop's door: jade, apart from the shop's own teal.</summary>
    public static readonly Accent Jade = Of(0x8af5c4, 0x26c48c, 0x18946a, 0x0b5540);
}
