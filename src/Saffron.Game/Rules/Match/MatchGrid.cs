using static Saffron.Game.Rules.Match.MatchThreeSwapRule;

namespace Saffron.Game.Rules.Match;

/// <summary>
/// A flat picture of the active cells, on which matches are found and swaps are tried without touching the board.
/// Only <see cref="Solve"/> allocates, and only when it finds something.
/// </summary>
[NotCopied]
public sealed class MatchGrid
{
    private const int ShortestArms = 2;

    // A border of empty pieces ends every walk, so that none needs a bounds test.
    private Piece[] pieces = [];
    private Slot?[] cells = [];
    private Dictionary<int2, Slot>? source;
    private area bounds;
    private int stride;
    private bool squares;
    private bool? hasMatch;

    /// <summary>Whether a match lay on the board when it was last read. An unchanged board is not searched again.</summary>
    public bool HasMatch => hasMatch ??= Search();

    /// <summary>Brings the picture up to date.</summary>
    public MatchGrid Read(area activeArea, bool squaresMatch)
    {
        if (bounds != activeArea || squares != squaresMatch || !ReferenceEquals(source, Slot.allActive))
            Lay(activeArea, squaresMatch);
        for (var at = 0; at < cells.Length; at++)
        {
            if (cells[at] is not { } cell)
                continue;
            var piece = Piece.Of(cell);
            if (!piece.SameAs(pieces[at]))
                (pieces[at], hasMatch) = (piece, null);
        }
        return this;
    }

    /// <summary>The match that a cell's chip is part of, as seen from that cell.</summary>
    public Solution? Solve(Slot slot)
    {
        if (!bounds.IsItInclude(slot.position))
            return null;
        var at = IndexOf(slot.position);
        Solution? best = null;
        foreach (var color in ColorsToTry(at, stackalloc ItemColor[Utils.straightSides.Length]))
        {
            if (Matches(at, color) && Gather(at, color) is var found && found.potential > (best?.potential ?? 0))
                best = found;
        }
        return best;
    }

    /// <summary>What each of two cells would see if their contents changed places.</summary>
    public (Solution? AtA, Solution? AtB) SolveSwap(Slot a, Slot b)
    {
        var (first, second) = (IndexOf(a.position), IndexOf(b.position));
        pieces.Swap(first, second);
        var seen = (Solve(a), Solve(b));
        pieces.Swap(first, second);
        return seen;
    }

    private void Lay(area activeArea, bool squaresMatch)
    {
        (source, bounds, squares, stride, hasMatch) = (Slot.allActive, activeArea, squaresMatch, activeArea.width + 2, null);
        pieces = new Piece[stride * (bounds.height + 2)];
        cells = new Slot?[pieces.Length];
        foreach (var cell in source.Values.Where(cell => bounds.IsItInclude(cell.position)))
            cells[IndexOf(cell.position)] = cell;
    }

    private int IndexOf(int2 position) => (position.y - bounds.down + 1) * stride + position.x - bounds.left + 1;

    private int StepTo(Side side) => side.Y() * stride + side.X();

    private bool Search()
    {
        Span<ItemColor> buffer = stackalloc ItemColor[Utils.straightSides.Length];
        for (var at = 0; at < pieces.Length; at++)
        {
            foreach (var color in ColorsToTry(at, buffer))
            {
                if (Matches(at, color))
                    return true;
            }
        }
        return false;
    }

    /// <summary>A match is seen only from a free chip: in its own colour, or for a universal one in each neighbour's.</summary>
    private ReadOnlySpan<ItemColor> ColorsToTry(int at, Span<ItemColor> buffer)
    {
        if (pieces[at] is not { IsFree: true, IsChip: true } piece)
            return [];
        if (piece.Color.IsUniversalColor())
            return GetColorsWithSides(at, Utils.straightSides, buffer);
        buffer[0] = piece.Color;
        return buffer[..1];
    }

    private ReadOnlySpan<ItemColor> GetColorsWithSides(int at, Side[] sides, Span<ItemColor> buffer)
    {
        var count = 0;
        foreach (var side in sides)
        {
            if (cells[at]?[side] is not null && pieces[at + StepTo(side)] is { Content: not null } near && near.Color.IsPhysicalColor())
                buffer[count++] = near.Color;
        }
        return buffer[..count];
    }

    private bool Joins(int at, ItemColor color) => pieces[at].IsFree && pieces[at].Color.IsMatchWith(color);

    private int Arm(int at, int step, ItemColor color)
    {
        var length = 0;
        while (Joins(at += step, color))
            length++;
        return length;
    }

    private bool IsLine(int at, int step, ItemColor color) => Arm(at, step, color) + Arm(at, -step, color) >= ShortestArms;

    private bool IsSquare(int at, int step, int turned, ItemColor color) =>
        squares && Joins(at + step, color) && Joins(at + step + turned, color) && Joins(at + turned, color);

    private bool Matches(int at, ItemColor color) =>
        IsLine(at, 1, color) || IsLine(at, stride, color)
        || IsSquare(at, 1, stride, color) || IsSquare(at, stride, -1, color)
        || IsSquare(at, -1, -stride, color) || IsSquare(at, -stride, 1, color);

    private Solution Gather(int at, ItemColor color)
    {
        var found = new Solution(cells[at]!.position, color) { horizontal = IsLine(at, 1, color), vertical = IsLine(at, stride, color) };
        Take(at);
        if (found.horizontal)
            TakeLine(1);
        if (found.vertical)
            TakeLine(stride);
        foreach (var side in Utils.straightSides)
        {
            var (step, turned) = (StepTo(side), StepTo(side.RotateSide(2)));
            if (!IsSquare(at, step, turned, color))
                continue;
            found.square = true;
            Take(at + step, at + step + turned, at + turned);
        }
        found.potential = found.count;
        return found;

        void TakeLine(int step)
        {
            for (var next = at + step; Joins(next, color); next += step)
                Take(next);
            for (var next = at - step; Joins(next, color); next -= step)
                Take(next);
        }

        void Take(params ReadOnlySpan<int> places)
        {
            foreach (var place in places)
            {
                if (!found.contents.Contains(pieces[place].Content!))
                    found.contents.Add(pieces[place].Content!);
            }
        }
    }

    /// <summary>A cell's coloured content. It is free when it may take part in a match now.</summary>
    private readonly record struct Piece(ISlotContent? Content, ItemColor Color, bool IsChip, bool IsFree)
    {
        public static Piece Of(Slot cell) => cell.GetCurrentContent() is { } content and IColored colored
            ? new(content, colored.color, content is IChip, IsInteractableContent(content))
            : default;

        public bool SameAs(in Piece other) => ReferenceEquals(Content, other.Content) && Color == other.Color && IsFree == other.IsFree;

        private static bool IsInteractableContent(ISlotContent content) =>
            content is { destroying: false, slot.IsShielded: false } and not (IChip { Falling: true } or ICannotMatch);
    }
}
