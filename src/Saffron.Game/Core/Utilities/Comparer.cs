/*
 * Evaluates a comparison set up as data: GetResult resolves both operands to whole numbers through
 * Value.GetValue, then applies the chosen operator. Operands are read anew on each call, so the
 * result follows item counts and references as they change.
 */
namespace Saffron.Game.Core.Utilities;

/// <summary>A condition as data: two numbers, item counts or named references, compared.</summary>
public sealed class Comparer
{
    public Value valueA = new();
    public Value valueB = new();
    /// <summary>
    /// Starts as Less, so an untouched comparer tests 1 &lt; 1 and gives false.
    /// </summary>
    public ComparisonOperator comparionOperator;

    public enum ComparisonOperator { Less, Greater, Equal, EqualLess, EqualGreater }

    public enum ComparisonSource { Number, Item, Reference }

    public bool GetResult()
    {
        var (a, b) = (valueA.GetValue(), valueB.GetValue());
        return comparionOperator switch
        {
            ComparisonOperator.Less => a < b,
            ComparisonOperator.Greater => a > b,
            ComparisonOperator.Equal => a == b,
            ComparisonOperator.EqualLess => a <= b,
            ComparisonOperator.EqualGreater => a >= b,
            _ => false,
        };
    }

    public sealed class Value
    {
        public ComparisonSource source;
        public int value = 1;
        public string reference = "";
        public ItemID compareItemID;

        /// <summary>
        /// Without a current user an item counts as 0, so a test for fewer than 1 passes.
        /// </summary>
        public int GetValue() => source switch
        {
            ComparisonSource.Number => value,
            ComparisonSource.Item => CurrentUser.main?[compareItemID] ?? 0,
            ComparisonSource.Reference => Reference.Get(reference),
            _ => 0,
        };
    }
}
