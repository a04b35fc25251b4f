namespace Saffron.Game.Theme;

public static partial class Palette
{
    /// <summary>A bar that runs down.</summary>
    public static readonly Color GaugeHigh = Color.Hex(0x8fff2c), GaugeHalf = Color.Hex(0xffec1d), GaugeLow = Color.Hex(0xff2c2c);
}
