/*
 * Guards the random helpers: repeatable sequences, inclusive ranges, shuffles, weighted draws and
 * distinct numbers. The exact numbers expected for given seeds pin the generator's algorithm, so
 * any change to its arithmetic shows up here.
 */
namespace Saffron.Game.Tests.Core;

public class RandomTests
{
    [Fact]
    public void A_seed_fixes_the_sequence_and_a_keyed_draw_does_not_move_it()
    {
        var random = new URandom(12);
        Assert.Equal(1033878523, random.Seed());
        // The keyed draws agree with each other and leave the sequence alone: the next plain Seed
        // is still the second number for seed 12.
        Assert.Equal(random.Value("chip"), random.Value("chip"));
        Assert.Equal(1576304926, random.Seed());
        Assert.Equal(1318249211, new URandom(500).Seed("chip"));
    }

    [Fact]
    public void An_integer_range_includes_both_bounds_and_nothing_else()
    {
        var random = new URandom(5);
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 100).Select(_ => random.Range(3, 1)).Distinct().Order());

        // The one state that steps to 2^32 - 1, which rounds to a value of exactly 1.
        const long BeforeHighest = 653637408;
        Assert.Equal(1, new URandom(BeforeHighest).Value());
        // A value of exactly 1 is the edge case for scaling: 1 + floor(1 * 3) would give 4, beyond
        // the upper bound.
        Assert.Equal(3, new URandom(BeforeHighest).Range(1, 3));
    }

    [Fact]
    public void Unsorting_moves_every_element_and_loses_none()
    {
        int[] places = [0, 1, 2, 3, 4, 5];
        for (var seed = 0; seed < 50; seed++)
        {
            // Even seeds pass a generator and odd ones null, so both ways of calling are covered.
            var shuffled = places.Unsort(seed % 2 == 0 ? new URandom(seed) : null);
            Assert.Equal(places, shuffled.Order());
            // Each element equals its own index, so a match means it stayed put. An ordinary
            // shuffle of six leaves at least one in place about 63 times in 100, which fifty
            // rounds would expose.
            Assert.DoesNotContain(places, place => shuffled[place] == place);
        }
    }

    [Fact]
    public void Weighted_draws_follow_their_weights()
    {
        const int Draws = 4000;
        int[] indices = [0, 1, 2], rates = [1, 0, 3];
        var random = new URandom(7);
        Dice.Seed(7);
        Func<int>[] ways = [() => RandomExtensions.rand(rates, 4), () => random.ValueByWeight(indices, index => rates[index])];
        Assert.All(ways, draw =>
        {
            var drawn = Enumerable.Range(0, Draws).Select(_ => draw()).ToList();
            Assert.DoesNotContain(1, drawn);
            // Index 0 has weight 1 of 4, so about 1000 of 4000 draws are expected and 880 to 1120
            // accepted. Index 1 has weight 0 and must not turn up.
            Assert.InRange(drawn.Count(index => index == 0), 0.22 * Draws, 0.28 * Draws);
        });
    }

    [Fact]
    public void Distinct_numbers_run_out_into_zeros()
    {
        // The range 0 to 5 excludes 5 and so holds five numbers; the sixth one asked for is filled
        // with 0.
        var drawn = RandomExtensions.GetRandomInt(0, 5, 6);
        Assert.Equal([0, 1, 2, 3, 4], drawn[..5].Order());
        Assert.Equal(0, drawn[5]);
    }
}
