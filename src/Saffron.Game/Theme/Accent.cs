namespace Saffron.Game.Theme;

/// <summary>The four shades of a slab. A feature adds its own in a file of this folder, as another part of this record.</summary>
[Shared]
public sealed partial record Accent(Color Top, Color Bottom, Color Lip, Color Edge)
{
    /// <summary>The main action.</summary>
    public static readonly Accent Green = Of(0x9cf04a, 0x45b81f, 0x2c8a14, 0x1b5a14);

    /// <summary>Other actions, and tabs.</summary>
    public static readonly Accent Blue = Of(0x5cc2ff, 0x1f86e6, 0x1560c4, 0x0d3c85);

    /// <summary>Titles, close buttons and badges.</summary>
    public static readonly Accent Red = Of(0xff6b5a, 0xe0262c, 0xa8121c, 0x6a0a12);

    /// <summary>The frame of a card.</summary>
    public static readonly Accent Orange = Of(0xffb347, 0xf28a1c, 0xc4620d, 0x7a3a08);

    /// <summary>Ads.</summary>
    public static readonly Accent Purple = Of(0xcf8bff, 0x9440e8, 0x6f25bd, 0x41117a);

    public static readonly Accent Gold = Of(0xffe95c, 0xffb414, 0xd9820a, 0x8a4a04);
    public static readonly Accent Pink = Of(0xff9cc6, 0xf0488f, 0xc22a6e, 0x7d1243);
    public static readonly Accent Teal = Of(0x6fe8d6, 0x1fb5ab, 0x128685, 0x0a4d55);
    public static readonly Accent Navy = Of(0x5a68bd, 0x343d7d, 0x262c61, 0x161a40);
    public static readonly Accent Wood = Of(0xd9954c, 0xa8642a, 0x7f4618, 0x522a0a);
    public static readonly Accent Grey = Of(0xcfd3de, 0x9aa0b3, 0x767c92, 0x474c63);

    /// <summary>Light slabs that carry dark text: rows, tiles, quiet buttons.</summary>
    public static readonly Accent Cream = Of(0xfffdf7, 0xffeccb, 0xe6bf88, 0xa8703a);

    /// <summary>A light slab that stands out among cream ones: the player's own row, the chosen tile.</summary>
    public static readonly Accent Mint = Of(0xf1ffd9, 0xc9f29a, 0x8fcc5a, 0x4d8f24);

    /// <summary>Whether text on it must be dark.</summary>
    public bool IsLight => Bottom is { R: > 0.75f, G: > 0.85f };

    /// <summary>From four 0xRRGGBB values.</summary>
    private static Accent Of(uint top, uint bottom, uint lip, uint edge) => new(Color.Hex(top), Color.Hex(bottom), Color.Hex(lip), Color.Hex(edge));
}
