namespace Saffron.Game.Tests.Elements;

public sealed class SmallBlockerTests
{
    // Match, on two sides, of another colour; blast beside, missile beside; blast, missile, no context.
    [Theory]
    [InlineData("StoneChip 4", "3 2 3 4 3 3 3 3")]
    [InlineData("StoneChip2", "0 0 0 1 0 0 0 0")]
    public void Each_kind_of_hit_leaves_so_many_layers(string element, string left) => Assert.Equal(left, HitTable.Row(element));
}
