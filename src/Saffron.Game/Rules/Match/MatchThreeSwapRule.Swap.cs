/*
 * Carries a swap from the request to its outcome. `SwapByPlayerRoutine` checks the move, records
 * it in a `Swap` and runs `Attempt`, which slides the chips, exchanges them through `AnalizSwap`
 * and hands over to `Judge`, or to `Mix` when the pair has a recipe. Both report through
 * `succeeded` and spend the move themselves, but only `Judge` fills `solutions`. `swaping` is held
 * for the whole attempt and bars a second one, while gravity stays off in both cells until the
 * routine ends.
 */
using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Rules.Match;

public partial class MatchThreeSwapRule
{
    /// <summary>A swap or its mix is under way; another is refused meanwhile.</summary>
    public bool swaping { get; private set; }

    public override bool IsMoveUnderWay => swaping;

    /// <summary>
    /// True when exactly one of the two is a `NodeBomb`; a pair of them, or none, gives false.
    /// </summary>
    public static bool IsCakeMixNonCake(IChip? a, IChip? b) => a is NodeBomb != b is NodeBomb;

    /// <summary>
    /// Despite the name, this is true when neither chip is `Falling`; a missing chip counts as
    /// being at rest.
    /// </summary>
    public static bool IsWaitingChipsMoving(IChip? a, IChip? b) => a.OrNull()?.Falling != true && b.OrNull()?.Falling != true;

    /// <summary>Exchanges the chips of a move's cells, leaving them where they are seen.</summary>
    public void AnalizSwap(Move move)
    {
        if (Slot.HasSlot(move.from) is not { } a || Slot.HasSlot(move.to) is not { } b)
            return;
        // Both chips are read before either cell is written. A second call with the same move
        // undoes the first, which `Judge` relies on.
        var (first, second) = (a.chip, b.chip);
        if (oneChipsSwaps || (first is not null && second is not null))
            (b.chip, a.chip) = (first, second);
    }

    /// <summary>Whether the chips of two cells may change places now, whatever would come of it.</summary>
    public bool CanSwap(Slot a, Slot b) => a != b && AreSwappable(a, b) && IsWaitingChipsMoving(a.chip, b.chip) && IsHandy(a) && IsHandy(b);

    /// <summary>Swaps the dragged chip of <paramref name="a"/> with that of <paramref name="b"/>, and back if nothing comes of it.</summary>
    public IEnumerator SwapByPlayerRoutine(Slot? a, Slot? b)
    {
        if (Session.OutOfLimit() || swaping || !a.Exists() || !b.Exists() || !CanSwap(a, b))
            yield break;
        var swap = new Swap(a, b, BombMix.Find(bombMixes, a.chip, b.chip));
        a.gravity = b.gravity = false;
        try
        {
            yield return Attempt(swap);
            if (!swap.succeeded)
                yield break;
            lastSwaped = [a, b];
            HitBomb(a.chip is IBomb ? a.chip : null);
            HitBomb(b.chip is IBomb ? b.chip : null);
            // From `Wait`, the change of mode leaves it to `SessionModes` to search the board and
            // clear the matches. In any other mode the swap clears the matches that it found
            // itself.
            if (GetMode() == PlayingMode.Wait)
                SetMode(PlayingMode.Matching);
            else
                yield return MatchSolutions(swap.solutions);
        }
        finally
        {
            a.gravity = b.gravity = true;
        }
    }

    /// <summary>Slides a chip to a cell without putting it there.</summary>
    public IEnumerator MoveChipTo(IChip? chip, Slot targetSlot)
    {
        if (!chip.Exists())
            yield break;
        chip.Falling = true;
        var (start, end) = (chip.Object.Position.XY().WithZ(), targetSlot.Object.Position);
        // `chipSwapVelocity` speeds up the clock: at 2, a `swap_duration` of 0.2 lasts 0.1
        // seconds. The loop ends without drawing the last position, so it is set afterwards.
        for (var time = 0f; time < swap_duration && chip.Exists(); time += Time.Delta * Pace.chipSwapVelocity)
        {
            chip.Object.Position = Maths.Lerp(start, end, EasingFunctions.easeInOutQuad(time / swap_duration));
            yield return null;
        }
        chip.Object.Position = end;
        chip.Falling = false;
    }

    private static bool IsHandy(Slot cell) => cell.chip is not { } chip || (!chip.destroying && Slot.IsInteractive(cell));

    private static bool IsOpenToSwaps(Slot cell) => cell is { isActiveSlot: true, IsShielded: false, chip: not ICannotSwap };

    private bool AreSwappable(Slot a, Slot b) => IsOpenToSwaps(a) && IsOpenToSwaps(b) && (oneChipsSwaps
        ? (a.chip ?? b.chip) is not null && a.block is null && b.block is null
        : a.GetCurrentContent() is IChip && b.GetCurrentContent() is IChip);

    private IEnumerator Attempt(Swap swap)
    {
        swaping = SessionAssistant.main.Enabled = true;
        try
        {
            sound?.Play("SwapBegin");
            // In a mix only the dragged chip slides onto the other, unless exactly one is a
            // `NodeBomb`. The null then passed for the second chip makes its `MoveChipTo` end at
            // once.
            var bothSlide = swap.mix is null || IsCakeMixNonCake(swap.first, swap.second);
            yield return Slide(swap.first, swap.b, bothSlide ? swap.second : null, swap.a);

            // A blast may take a chip on its way. The survivor then finds its own way home.
            if (!swap.IsIntact)
                yield break;
            AnalizSwap(swap.move);
            yield return swap.mix is null ? Judge(swap) : Mix(swap, swap.mix);
        }
        finally
        {
            swaping = false;
        }
    }

    private IEnumerator Slide(IChip? first, Slot firstTarget, IChip? second, Slot secondTarget)
    {
        // Both slides start before either is awaited, so they run together and the wait lasts as
        // long as the slower one.
        var (one, other) = (StartRoutine(MoveChipTo(first, firstTarget)), StartRoutine(MoveChipTo(second, secondTarget)));
        yield return one;
        yield return other;
    }

    private IEnumerator Judge(Swap swap)
    {
        // The chips must be exchanged and no longer `Falling` by now, since the grid reads the
        // cells and keeps falling chips out of matches.
        swap.solutions.AddRange(new[] { MatchAnaliz(swap.a), MatchAnaliz(swap.b) }.OfType<Solution>());
        swap.succeeded = swap.solutions.Count > 0 || swap.first is IBomb || swap.second is IBomb;
        if (swap.succeeded)
        {
            SpendMove();
            yield break;
        }
        sound?.Play("SwapFailed");
        AnalizSwap(swap.move);
        yield return Slide(swap.first, swap.a, swap.second, swap.b);
    }

    private IEnumerator Mix(Swap swap, BombMix recipe)
    {
        var (first, second) = (swap.first!, swap.second!);
        lastSwaped = [swap.a, swap.b];
        var mix = recipe.Prepare(first, second, swap.b.Object.Position);
        var context = new HitContext([swap.a, swap.b], HitReason.Matching);
        mix.Activate();
        matchDate++;

        // A colour bomb's partner stays on the board for the colour bomb to work on.
        IChip[] spent = IsCakeMixNonCake(first, second) ? [first is NodeBomb ? first : second] : [second, first];
        foreach (var chip in spent)
            chip.slot?.Hit(context);
        foreach (var chip in spent)
        {
            chip.slot?.DetachContent(chip);
            chip.Hide();
        }
        matchTrick++;
        swap.succeeded = true;
        SpendMove();
        // `Attempt` clears `swaping` only after this wait, so no other swap starts while the mix
        // is at work.
        yield return Wait.While(() => mix.Exists());
    }

    /// <summary>One swap in progress: the dragged chip comes from cell a.</summary>
    private sealed class Swap(Slot a, Slot b, BombMix? mix)
    {
        public readonly Slot a = a, b = b;
        /// <summary>
        /// Captured when the swap is created, so `first` still means the dragged chip once it lies
        /// in cell b.
        /// </summary>
        public readonly IChip? first = a.chip, second = b.chip;
        public readonly BombMix? mix = mix;
        public readonly Move move = new(a.position, b.position);
        public readonly List<Solution> solutions = [];
        public bool succeeded;

        /// <summary>
        /// Meaningful only until the chips are exchanged. An empty cell counts as intact as long as
        /// it stays empty.
        /// </summary>
        public bool IsIntact => a.chip == first && b.chip == second && first?.destroying != true && second?.destroying != true;
    }
}
