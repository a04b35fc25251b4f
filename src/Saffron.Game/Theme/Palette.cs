namespace Saffron.Game.Theme;

/// <summary>The flat colours. Slabs take an <see cref="Accent"/>.</summary>
public static partial class Palette
{
    /// <summary>Text on a card.</summary>
    public static readonly Color Ink = Color.Hex(0x7a3a08);

    public static readonly Color FaintInk = Color.Hex(0xa8703a);
    public static readonly Color Hint = Color.Hex(0xc49a66);
    public static readonly Color Outline = Color.Hex(0x5a2a08);
    public static readonly Color Warning = Color.Hex(0xd4222a);
    public static readonly Color Success = Color.Hex(0x2c8a14);
    public static readonly Color Night = Color.Hex(0x140a32);
    public static readonly Color Dim = Night.WithAlpha(0.75f);

    /// <summary>Under a reward that stands on the screen without a card, so that the page behind does not compete with it.</summary>
    public static readonly Color DeepDim = Night.WithAlpha(0.88f);
    public static readonly Color FaceTop = Color.Hex(0xfffaf0), FaceBottom = Color.Hex(0xffe9c4);
    public static readonly Color Inset = Color.Hex(0xf3d5a3), InsetShade = Color.Hex(0xe0b87e);
    public static readonly Color Track = Color.Hex(0x9a6a3c), TrackShade = Color.Hex(0x7a4c24);
    public static readonly Color Sunshine = Color.Hex(0xffe27a);

    public static readonly IReadOnlyList<Color> Confetti =
        [Color.Hex(0xff5a4e), Color.Hex(0xffdd3a), Color.Hex(0x62d23a), Color.Hex(0x35a8ff), Color.Hex(0xd08bff)];
}
