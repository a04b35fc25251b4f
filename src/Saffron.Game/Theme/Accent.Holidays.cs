namespace Saffron.Game.Theme;

public sealed partial record Accent
{
    /// <summary>The Easter sale: a spring meadow, deep enough to carry white words, apart from the main action's lime.</summary>
    public static readonly Accent Meadow = Of(0x8fe3a0, 0x37b36a, 0x23894f, 0x115a33);
}
