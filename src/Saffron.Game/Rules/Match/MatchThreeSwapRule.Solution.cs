using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Rules.Match;

public partial class MatchThreeSwapRule
{
    /// <summary>One match, as seen from one of its cells.</summary>
    public sealed class Solution(int2 seenFrom, ItemColor color)
    {
        public readonly int x = seenFrom.x, y = seenFrom.y;
        public readonly ItemColor color = color;

        /// <summary>The analysed chip, the arms outward (right, left, top, bottom), then the rest of any squares.</summary>
        public readonly List<ISlotContent> contents = [];

        public bool horizontal, vertical, square;

        /// <summary>Its worth when matches or moves compete.</summary>
        public int potential;

        /// <summary>The template of the bomb that the match step chose for it.</summary>
        public IChip? bomb;

        public Slot? bombSlot;

        public int count => contents.Count;

        public Slot[] Cells => [.. contents.Select(content => content.slot).OfType<Slot>()];

        /// <summary>Where a bomb goes: the swapped cell, a square's analysed corner, the crossing of two lines, or the middle.</summary>
        public Slot? GetCenteredSlot(Func<ISlotContent, bool>? condition = null)
        {
            var fit = condition is null ? contents : [.. contents.Where(condition)];
            if (fit.Find(content => lastSwaped.Contains(content.slot!)) is { } swapped)
                return swapped.slot;
            if (square)
                return (fit.Find(content => content.slot?.position == new int2(x, y)) ?? fit.GetRandom() ?? contents.GetRandom())?.slot;
            if (horizontal && vertical && fit.Count == count && Cells is var cells
                && Array.Find(cells, cell => cells.All(other => other.x == cell.x || other.y == cell.y)) is { } crossing)
                return crossing;
            return (fit.Contains(contents[count / 2]) ? contents[count / 2] : fit.GetRandom())?.slot;
        }
    }

    /// <summary>A shape of match, and the bomb that it leaves.</summary>
    [Shared]
    public sealed record Combination(IChip? bomb, Combination.Type type, int minCount = 4)
    {
        private const int LineBombLength = 4;
        private const int ColorBombLength = 5;

        public enum Type { Horizontal, Vertical, Cross, Square, Lined, Any }

        public bool horizontal => type is Type.Horizontal or Type.Cross;

        public bool vertical => type is Type.Vertical or Type.Cross;

        public bool square => type is Type.Square;

        public bool Fits(Solution match) => match.count >= minCount && type switch
        {
            Type.Any or Type.Lined => true,
            Type.Square => match.square,
            _ => horizontal == match.horizontal && vertical == match.vertical && IsLongEnough(match),
        };

        // A square's cells add to the count too, so a count of five need not be five in a row.
        private bool IsLongEnough(Solution match)
        {
            var (width, height) = match.Cells.Extent();
            var length = type switch { Type.Horizontal => width, Type.Vertical => height, _ => Math.Max(width, height) };
            return match.count < ColorBombLength || bomb switch
            {
                CrossBomb => type == Type.Cross || length >= LineBombLength,
                NodeBomb => length >= ColorBombLength,
                _ => true,
            };
        }
    }
}
