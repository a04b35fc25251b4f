namespace Saffron.Game.Board.Visuals;

/// <summary>What each play colour looks like.</summary>
public static class RealColors
{
    /// <summary>The body colour of the colour's chip; white for anything but a real colour.</summary>
    public static Color Get(ItemColor color) => color switch
    {
        ItemColor.Red => Color.Hex(0xf0332b),
        ItemColor.Green => Color.Hex(0x4fbb2a),
        ItemColor.Blue => Color.Hex(0x2b9cf5),
        ItemColor.Yellow => Color.Hex(0xffd21f),
        ItemColor.Purple => Color.Hex(0xa342ea),
        ItemColor.Orange => Color.Hex(0xff8a14),
        _ => Color.White,
    };

    /// <summary>The plain chip of a real colour, which stands for that colour everywhere.</summary>
    public static Sprite Chip(ItemColor color) => color switch
    {
        ItemColor.Green => "chips/broccoli",
        ItemColor.Blue => "chips/teacup",
        ItemColor.Yellow => "chips/cheese",
        ItemColor.Purple => "chips/grapes",
        ItemColor.Orange => "chips/carrot",
        _ => "chips/tomato",
    };
}
