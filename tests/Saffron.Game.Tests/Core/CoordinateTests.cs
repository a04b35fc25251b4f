/*
 * Pins down the small grid types: how int2 is parsed and written, how a Side relates to steps and
 * angles, and which cells an area covers.
 */
namespace Saffron.Game.Tests.Core;

public class CoordinateTests
{
    [Theory]
    [InlineData("(3,4)", 3, 4)]
    [InlineData("at (3,  -4) or (5, 6)", 3, -4)]
    public void A_coordinate_is_read_from_the_first_pair_and_survives_being_written(string text, int x, int y)
    {
        Assert.Equal(new int2(x, y), int2.Parse(text));
        Assert.Equal($"({x}, {y})", int2.Parse(text).ToString());
    }

    /// <summary>
    /// 4000000000 is well formed but exceeds the largest int, 2147483647, so it overflows instead
    /// of counting as a format error.
    /// </summary>
    [Theory]
    [InlineData("3,4", typeof(FormatException))]
    [InlineData("(3;4)", typeof(FormatException))]
    [InlineData("(3, 4000000000)", typeof(OverflowException))]
    public void A_broken_coordinate_is_refused(string text, Type error) => Assert.Throws(error, () => int2.Parse(text));

    [Fact]
    public void Steps_angles_and_turns_of_every_side_agree()
    {
        Assert.All(Utils.allSides, side =>
        {
            Assert.Equal(side.ToAngle(), Utils.Angle(side.ToInt2()), tolerance: 0.01f);
            Assert.Equal(int2.zero, int2.zero + side + side.MirrorSide());
            Assert.Equal(side.ToInt2(), int2.zero + side.Horizontal() + side.Vertical());
            // A quarter turn takes (x, y) to (y, -x), so (1, 0) becomes (0, -1). At an eighth of a
            // turn a step, -10 is one full round and two steps more, which tests wrapping below
            // zero.
            Assert.Equal(new int2(side.Y(), -side.X()), side.RotateSide(-10).ToInt2());
        });
        Assert.Equal(Side.Null, Side.Null.MirrorSide());
    }

    [Fact]
    public void An_area_includes_its_borders_and_lists_its_cells_by_column()
    {
        // Position (2, 3) and size (2, 2) cover x 2 to 3 and y 3 to 4, so (3, 4) is the last cell
        // and (4, 4) lies just outside.
        var plate = new area(new(2, 3), new(2, 2));
        Assert.Equal([new(2, 3), new(2, 4), new(3, 3), new int2(3, 4)], plate.GetPoints());
        Assert.True(plate.IsItIntersect(new area(new int2(3, 4))));
        Assert.False(plate.IsItIntersect(new area(new int2(4, 4))));
        Assert.Empty(new area(int2.zero, new(0, 3)).GetPoints());
    }
}
