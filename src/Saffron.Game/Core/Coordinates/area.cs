/*
 * Models a rectangle of grid cells as an immutable value. The borders are derived from position
 * and size, and the containment, overlap and enumeration methods all work from those borders.
 */
namespace Saffron.Game.Core.Coordinates;

#pragma warning disable CS8981 // Lower-case like its companions int2 and int3.

/// <summary>A rectangle of cells. <paramref name="position"/> is its bottom-left cell; all four borders are inclusive.</summary>
public readonly record struct area(int2 position, int2 size)
{
    /// <summary>
    /// Gives the single cell at the origin, whereas default(area) skips this constructor and has
    /// size zero.
    /// </summary>
    public area() : this(int2.zero) { }

    public area(int2 position) : this(position, int2.one) { }

    public int left => position.x;
    public int down => position.y;
    /// <summary>
    /// Subtracts 1 because the border cell belongs to the area: position.x 2 with size.x 3 covers
    /// 2, 3 and 4. A size of 0 puts right below left, so GetPoints yields nothing.
    /// </summary>
    public int right => position.x + size.x - 1;
    public int up => position.y + size.y - 1;
    public int width => size.x;
    public int height => size.y;

    public bool IsItInclude(int2 point) => point.IsItHit(left, down, right, up);

    public bool IsItInclude(area subarea) =>
        left <= subarea.left && right >= subarea.right && down <= subarea.down && up >= subarea.up;

    public bool IsItIntersect(area subarea) =>
        Math.Max(left, subarea.left) <= Math.Min(right, subarea.right) && Math.Max(down, subarea.down) <= Math.Min(up, subarea.up);

    /// <summary>Every cell, column by column, each column from bottom to top.</summary>
    public IEnumerable<int2> GetPoints()
    {
        for (var x = left; x <= right; x++)
            for (var y = down; y <= up; y++)
                yield return new int2(x, y);
    }

    public area GetClone() => this;

    public override string ToString() => $"position:{position} size:{size}";
}
