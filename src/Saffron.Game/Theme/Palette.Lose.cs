namespace Saffron.Game.Theme;

public static partial class Palette
{
    /// <summary>The dot of a page that is not the one shown.</summary>
    public static readonly Color OtherPage = Color.Hex(0xb4b4b4);
}
