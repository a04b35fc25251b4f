namespace Saffron.Game.Rules.Match;

public partial class MatchThreeSwapRule
{
    private const int MixWorth = 1000;

    private static readonly Side[] SearchSides = [Side.Right, Side.Top];

    private MatchGrid? grid;

    /// <summary>The board as it is now.</summary>
    private MatchGrid Grid => (grid ??= new()).Read(Session.activeArea, squares);

    public static bool IsExistBomb() => Slot.allActive.Values.Any(cell => cell.chip is IBomb);

    public override bool IsMatching() => Grid.HasMatch;

    public override bool IsThereAnySolutions() => IsMatching();

    public override bool IsThereAnyMoves() => Moves().Any() || IsExistBomb();

    /// <summary>The match that a cell's chip is part of, as seen from that cell.</summary>
    public Solution? MatchAnaliz(Slot? slot) => slot.Exists() ? Grid.Solve(slot) : null;

    /// <summary>Every match on the board, once for each cell that sees it.</summary>
    public List<Solution> FindSolutions() => [.. Slot.allActive.Values.Select(Grid.Solve).OfType<Solution>()];

    /// <summary>Every swap that would make a match or a mix: those to the right first, then those upward.</summary>
    public List<Move> FindMoves() => [.. Moves()];

    /// <summary>Flashes one move's chips once the player has let <see cref="hint_delay"/> pass.</summary>
    public IEnumerator ShowHint()
    {
        // A script may limit the board or turn hints off while the delay runs: a hint then would swell pieces under its guide.
        for (var due = Time.Now + hint_delay; Time.Now < due;)
        {
            if (GetMode() != PlayingMode.Wait || !HintsAllowed)
                yield break;
            yield return null;
        }
        // A hint put back after a cancelled booster still shows: a second one beside it would point two ways.
        if (!HintsAllowed || ILiveContent.GetAll<ISlotContent>(content => content.isFlashing) is [_, ..])
            yield break;
        Project.onHintShown.Invoke();
        if (FindMoves() is [_, ..] moves)
            Dice.Looks.Pick(moves).solution?.contents.ForEach(content => content.Flashing());
    }

    private bool HintsAllowed => Slot.interactive is null && Session.settings.showHints;

    private IEnumerable<Move> Moves()
    {
        var board = Grid;
        foreach (var side in SearchSides)
        {
            foreach (var cell in Slot.allActive.Values)
            {
                if (cell[side] is { } neighbour && AreSwappable(cell, neighbour) && TryMove(board, cell, neighbour) is { } move)
                    yield return move;
            }
        }
    }

    private Move? TryMove(MatchGrid board, Slot a, Slot b)
    {
        if ((a.chip is IBomb || b.chip is IBomb) && BombMix.Find(bombMixes, a.chip, b.chip) is not null)
            return new(a.position, b.position, new(a.position, ItemColor.Unknown) { contents = { a.chip!, b.chip! } }, MixWorth);
        if (a.chip is IColored first && b.chip is IColored second && first.color == second.color)
            return null;
        var (atA, atB) = board.SolveSwap(a, b);
        var (worthA, worthB) = (atA?.potential ?? 0, atB?.potential ?? 0);
        return worthA + worthB > 0 ? new(a.position, b.position, worthA > worthB ? atA : atB, worthA + worthB) : null;
    }

    /// <summary>A swap, with the better of the matches that it makes and the worth of both.</summary>
    public sealed record Move(int2 from, int2 to, Solution? solution = null, int potencial = 0);
}
