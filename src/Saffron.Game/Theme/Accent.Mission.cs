namespace Saffron.Game.Theme;

public sealed partial record Accent
{
    /// <summary>The ingredient mission: ripe tomato.</summary>
    public static readonly Accent Mission = Of(0xff8a5c, 0xe8452a, 0xb52c17, 0x6e160a);
}
