namespace Saffron.Game.Core.Coordinates;

/// <summary>The plane of 3D space in which a 2D value lies.</summary>
public enum Asix2
{
    XY,
    XZ,
    YZ,
}
