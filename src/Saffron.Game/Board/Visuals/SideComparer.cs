/*
 * Equal sides hash alike, since both methods use the value itself.
 */
namespace Saffron.Game.Board.Visuals;

/// <summary>Keys maps by side.</summary>
public sealed class SideComparer : IEqualityComparer<Side>
{
    public bool Equals(Side a, Side b) => a == b;

    public int GetHashCode(Side side) => (int)side;
}
