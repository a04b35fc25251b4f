namespace Saffron.Game.Board.Visuals;

/// <summary>What each play colour looks like.</summary>
public static class RealColors
{
    /// <summary>White for anything but a real colour.</summary>
    public static Color Get(ItemColor color) => color switch
    {
        ItemColor.Red => new(0.85f, 0.11f, 0),
        ItemColor.Green => new(0.59f, 0.9f, 0.09f),
        ItemColor.Blue => new(0.04f, 0.41f, 0.99f),
        ItemColor.Yellow => new(1, 0.84f, 0),
        ItemColor.Purple => new(0.95f, 0.09f, 0.98f),
        ItemColor.Orange => new(1, 0.39f, 0),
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
