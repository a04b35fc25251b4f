/*
 * Checks how tests are dealt to numbered shards, first over this assembly's real tests and then
 * over a small hand-made deal. Shards count from 1, a class stays together, and tests marked to
 * run alone are kept apart.
 */
using System.Reflection;

namespace Saffron.Game.Tests.Suite;

public class TestDealTests
{
    /// <summary>
    /// Theories are found too, because TheoryAttribute derives from FactAttribute.
    /// </summary>
    static readonly (Type Type, MethodInfo Method)[] Tests =
    [
        .. from type in typeof(TestDealTests).Assembly.GetTypes()
           where !type.IsAbstract
           from method in type.GetMethods()
           where method.IsDefined(typeof(FactAttribute), inherit: true)
           select (type, method),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(40)]
    public void Every_test_is_dealt_one_shard_with_its_class_and_a_test_that_runs_alone_has_its_shard_to_itself(int count)
    {
        var deal = TestDeal.Of(typeof(TestDealTests).Assembly, count);
        var shardOf = Tests.ToDictionary(test => test, test => deal.ShardOf(test.Type.FullName!, test.Method.Name));
        var alone = shardOf.Keys.Where(test => test.Method.IsDefined(typeof(RunsAloneAttribute))).ToList();

        Assert.NotEmpty(alone);
        Assert.All(shardOf.Values, shard => Assert.InRange(shard, 1, count));
        Assert.All(shardOf.Where(test => !alone.Contains(test.Key)).GroupBy(test => test.Key.Type),
            tests => Assert.Single(tests.Select(test => test.Value).Distinct()));
        // With no shard to spare, tests that run alone have to share, so exclusiveness is checked
        // only above that count.
        if (count > alone.Count)
            Assert.All(alone, test => Assert.Single(shardOf, other => other.Value == shardOf[test]));
    }

    /// <summary>
    /// Of three shards, the first two take the lone tests in turn: 1, 2, 1. A.other goes to 3
    /// although A.x runs alone, so the mark belongs to the method, not its class.
    /// </summary>
    [Theory]
    [InlineData("A", "x", 1)]
    [InlineData("B", "y", 2)]
    [InlineData("C", "z", 1)]
    [InlineData("A", "other", 3)]
    [InlineData("D", "w", 3)]
    public void More_tests_to_run_alone_than_shards_take_turns_at_all_but_the_last(string type, string method, int shard) =>
        Assert.Equal(shard, new TestDeal(3, ["C.z", "B.y", "A.x"]).ShardOf(type, method));
}
