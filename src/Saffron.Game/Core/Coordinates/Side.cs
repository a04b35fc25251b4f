namespace Saffron.Game.Core.Coordinates;

/// <summary>The eight neighbours of a cell, anticlockwise from +x and 45 degrees apart.</summary>
public enum Side
{
    Null = -1,
    Right,
    TopRight,
    Top,
    TopLeft,
    Left,
    BottomLeft,
    Bottom,
    BottomRight,
}
