using Saffron.Game.Elements.Bombs;
using Saffron.Game.Rules.Match;

namespace Saffron.Tools.Playtest;

/// <summary>A fair player of all three rules: it looks one move ahead, towards the open goals. Its dice are its own.</summary>
public sealed class Bot(int seed)
{
    // A bomb in hand is worth part of its blast; one on the board is kept until it would do clearly better than a match.
    const float EarnedBombShare = 0.7f, TappedBombShare = 0.75f, MixFactor = 1.6f;
    const float Whim = 0.08f;
    const int ChainSearchSteps = 200;

    readonly Dice dice = new(seed);

    /// <summary>Whether the board is at rest and waits for a move.</summary>
    public static bool IsPlayersTurn => SessionInfo.current is { isPlaying: true, rule: var rule } session
        && rule.GetMode() == PlayingMode.Wait && !rule.IsMoveUnderWay && !session.OutOfLimit() && !session.IsCompleteTarget()
        && !ISlotContent.IsGravityLocked() && !rule.NeedWaitJam() && !rule.NeedWaitGoal()
        && rule.IsFalling() && !rule.IsWaitingFall() && !rule.IsMatching();

    /// <summary>Plays the running level until its goals are complete, the last match made and the order not yet shown.</summary>
    public void PlayToLastMatch(HeadlessGame game) => game.Until(() =>
    {
        if (game.IsBoardOpen)
            Choose()?.Make(SessionInfo.current!.rule);
        return SessionInfo.current!.IsCompleteTarget();
    }, seconds: 60);

    /// <summary>The best move on the current board, or null when there is none.</summary>
    public BotMove? Choose()
    {
        var session = SessionInfo.current!;
        var values = new CellValues(session);
        var moves = session.rule switch
        {
            MatchThreeSwapRule rule => Swaps(rule, values).Concat(BombTaps(values)),
            MatchClickRule rule => GroupTaps(rule, values)
                .Concat(BombTaps(values).Where(tap => MatchClickRule.IsTappableBomb(tap.Path[0])).Select(tap => WithPartner(rule, tap))),
            MatchChainRule rule => Chains(rule, values),
            _ => [],
        };
        return moves.Where(move => move.Path.All(Slot.IsInteractive)).MaxBy(move => move.Worth * dice.Range(1 - Whim, 1 + Whim));
    }

    /// <summary>Makes a move whenever it is the player's turn.</summary>
    public IEnumerator PlayOn()
    {
        while (true)
        {
            yield return Wait.Until(() => IsPlayersTurn);
            Choose()?.Make(SessionInfo.current!.rule);
            yield return null;
        }
    }

    static IEnumerable<BotMove> BombTaps(CellValues values) => Slot.allActive.Values
        .Where(cell => cell.chip is IBomb { destroying: false })
        .Select(cell => new BotMove(cell is { block: null, IsShielded: false } ? TappedBombShare * values.OfBlast(cell.chip!, cell) : values.Of(cell), cell));

    static IEnumerable<BotMove> Swaps(MatchThreeSwapRule rule, CellValues values)
    {
        foreach (var move in rule.FindMoves())
        {
            var (a, b) = (Slot.HasSlot(move.from)!, Slot.HasSlot(move.to)!);
            if (!rule.CanSwap(a, b))
                continue;
            if (BombMix.Find(rule.bombMixes, a.chip, b.chip) is not null)
            {
                yield return new(OfMix(a.chip!, b.chip!, b, values), a, b);
                continue;
            }

            // The match lists the moved chip where it stands now, and not where it will be cleared.
            var match = move.solution!;
            var landing = Slot.HasSlot(match.x, match.y)!;
            var worth = values.OfMatch([landing, .. match.Cells.Skip(1)]) + move.potencial - match.potential;
            var fired = new[] { (a.chip, at: b), (b.chip, at: a) }.Where(moved => moved.chip is IBomb).Sum(moved => values.OfBlast(moved.chip!, moved.at));
            yield return new(worth + fired + OfEarning(rule.BombFor(match), landing, values), a, b);
        }
    }

    static float OfMix(IChip a, IChip b, Slot at, CellValues values) => (a, b) switch
    {
        (NodeBomb, IColored plain and not IBomb) => values.OfColor(plain.color),
        (IColored plain and not IBomb, NodeBomb) => values.OfColor(plain.color),
        _ => MixFactor * (values.OfBlast(a, at) + values.OfBlast(b, at)),
    };

    static float OfEarning(IChip? bomb, Slot at, CellValues values) => bomb is null ? 0 : EarnedBombShare * values.OfBlast(bomb, at);

    static IEnumerable<BotMove> GroupTaps(MatchClickRule rule, CellValues values) =>
        from cells in MatchClickRule.FindMoves()
        let tapped = cells.Find(cell => Slot.IsInteractive(cell) && cell.chip is not IBomb)
        where tapped is not null
        select new BotMove(values.OfMatch(cells) + OfEarning(rule.CombinationFor(cells)?.bomb, tapped, values), tapped);

    static BotMove WithPartner(MatchClickRule rule, BotMove tap) =>
        rule.FindMix(tap.Path[0].chip!) is null ? tap : tap with { Worth = tap.Worth * 2 * MixFactor };

    // A chain may start on a universal chip, such as a pearl, and takes the colour of the first coloured chip that it reaches.
    static IEnumerable<BotMove> Chains(MatchChainRule rule, CellValues values) =>
        from start in Slot.allActive.Values
        where start.color.IsMatchableColor()
        let chain = LongestChain(start, rule.maxStackSize)
        where chain.Length > 1
        let sweepsColor = chain.Length >= rule.maxStackSize || chain.Any(cell => cell.chip is NodeBomb)
        select new BotMove(sweepsColor ? values.OfColor(ColorOf(chain)) : values.OfMatch(chain), chain);

    static ItemColor ColorOf(Slot[] chain) => Array.Find(chain, cell => !cell.color.IsUniversalColor())?.color ?? ItemColor.Universal;

    static Slot[] LongestChain(Slot start, int enough)
    {
        Slot[] longest = [];
        var steps = 0;
        Grow([start]);
        return longest;

        void Grow(Slot[] chain)
        {
            longest = chain.Length > longest.Length ? chain : longest;
            foreach (var side in Utils.straightSides)
            {
                if (longest.Length < enough && steps++ < ChainSearchSteps
                    && chain[^1][side] is { isActiveSlot: true } next && next.color.IsMatchWith(ColorOf(chain)) && !chain.Contains(next))
                    Grow([.. chain, next]);
            }
        }
    }
}
