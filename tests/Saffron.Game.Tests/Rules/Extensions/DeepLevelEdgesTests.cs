using Saffron.Game.Rules.Extensions;

namespace Saffron.Game.Tests.Rules.Extensions;

public sealed class DeepLevelEdgesTests
{
    [Fact]
    public void A_shutter_shades_each_column_only_where_it_has_cells()
    {
        // Column 0 has a gap at row 2; column 1 starts at row 3; column 2 has no cells at all.
        int2[] cells = [new(0, 0), new(0, 1), new(0, 3), new(1, 4), new(1, 3), new(0, 4)];

        Assert.Equal([(0, 0, 2), (0, 3, 5), (1, 3, 5)], DeepLevelEdges.Runs(cells));
    }

    [Theory]
    [InlineData(0, 5, 2, 14, 2, 5)] // the run reaches into the hidden rows: shaded from the edge on
    [InlineData(3, 5, 0, 2.5f, 3, 3)] // the run lies past the hidden rows: nothing
    [InlineData(0, 2, 0.5f, 1.5f, 0.5f, 1.5f)] // an edge on its way between two rows
    [InlineData(4, 9, 0, 14, 4, 9)]
    public void A_shade_covers_the_part_of_a_run_in_the_hidden_rows(int runFrom, int runTo, float from, float to, float start, float end) =>
        Assert.Equal((start, end), DeepLevelEdges.Covered(runFrom, runTo, from, to));
}
