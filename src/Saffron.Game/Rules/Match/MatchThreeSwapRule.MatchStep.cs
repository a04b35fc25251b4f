/*
 * Clears matches and turns those that earn it into bombs. `MatchSolutions` takes solutions from a
 * board search or a swap, lets `Accept` drop the overlapping or stale ones, and has `ChooseBomb`
 * set the `bomb` and `bombSlot` that the later steps read. `Strike` hits plain matches at once but
 * holds back the chips of bomb makers; `CombineChips` then draws those together, and `LeaveBomb`
 * hits them and places the bomb.
 */
namespace Saffron.Game.Rules.Match;

public partial class MatchThreeSwapRule
{
    private const float GatherOvershoot = 1.70158f;

    /// <summary>The match step: clears the biggest matches that do not overlap, and leaves their bombs.</summary>
    public IEnumerator MatchSolutions(List<Solution> solutions)
    {
        if (!Session.isPlaying)
            yield break;
        var accepted = Accept(solutions);
        matchDate++;
        if (accepted.Count == 0)
            yield break;

        accepted.ForEach(ChooseBomb);
        var makers = accepted.FindAll(match => match.bomb is not null);
        foreach (var match in makers)
            Project.onBombCombined?.Invoke(match.contents, match.bombSlot!.Object);
        // The note sounds before `Strike` raises `matchTrick` once for each match: two matches at
        // trick 0 play step 0, and the next cascade starts on step 2.
        MatchSounds.PlayStep(MatchSounds.Match, matchTrick);
        accepted.ForEach(Strike);
        if (makers.Count == 0)
            yield break;

        Sounds.Play(MatchSounds.Gather);
        yield return CombineChips(makers);
        onCombinationEnded?.Invoke();
        makers.ForEach(LeaveBomb);
        yield return Wait.Seconds(Pace.generateBombDuration);
        matchDate++;
    }

    /// <summary>Draws the chips of the matches that make bombs into their bomb cells.</summary>
    public static IEnumerator CombineChips(List<Solution> solutions)
    {
        var drawn = solutions.Where(match => match.bomb is not null && match.bombSlot.Exists())
            .SelectMany(match => match.contents.Where(IsDrawnIn), (match, chip) => (chip, end: match.bombSlot!.Object.Position)).ToList();
        for (var time = 0f; time < 1;)
        {
            time = MathF.Min(time + Time.Delta * Pace.generateBombCombineChipSpeedRate, 1);
            // The share stays below 0 until time reaches about 0.63 (at 0.5 it is about -0.088),
            // so the chips first back away from the bomb cell, then rush in and reach it when time
            // is exactly 1.
            var share = time * time * ((GatherOvershoot + 1) * time - GatherOvershoot);
            foreach (var (chip, end) in drawn)
            {
                if (chip.OrNull()?.slot is { } cell)
                    chip.Object.Position = Vector3.Lerp(cell.Object.Position, end, share).XY().WithZ();
            }
            yield return null;
        }
    }

    /// <summary>The template of the bomb that a match earns, if any.</summary>
    public IChip? BombFor(Solution match) => combinations.Find(row => row.Fits(match))?.bomb;

    private static bool IsDrawnIn(ISlotContent content) => content is IChip and not IBomb;

    private static IEnumerable<ISlotContent> RowByRow(Solution match) =>
        [.. match.contents.Where(content => content.OrNull()?.slot is not null).OrderBy(content => (content.slot!.y, content.slot.x))];

    private static List<Solution> Accept(List<Solution> solutions)
    {
        HashSet<Slot> taken = [];
        List<Solution> accepted = [];
        // The biggest goes first and claims its cells. A line of three is seen from each of its
        // three cells, so the first of those equal solutions is kept and the other two are
        // dropped.
        foreach (var match in solutions.OrderByDescending(match => match.potential))
        {
            if (!match.contents.TrueForAll(IsFree))
                continue;
            taken.UnionWith(match.Cells);
            accepted.Add(match);
        }
        return accepted;

        // The board may have changed since the search, as when a swapped bomb has gone off in
        // between, so the slot and its content are checked again.
        bool IsFree(ISlotContent content) =>
            content.OrNull()?.slot is { isActiveSlot: true } cell && cell.GetCurrentContent() is IColored && !taken.Contains(cell);
    }

    private void ChooseBomb(Solution match)
    {
        var carrier = match.GetCenteredSlot(content => content is IChip);
        match.bombSlot = carrier ?? match.GetCenteredSlot();
        // Taking the cell out of `lastSwaped` keeps a later match from being drawn to it again.
        if (carrier is not null && (match.bomb = BombFor(match)) is not null)
            lastSwaped.Remove(carrier);
    }

    private void Strike(Solution match)
    {
        var context = new HitContext(match.Cells, HitReason.Matching);
        var score = 0;
        foreach (var content in RowByRow(match))
        {
            // Marked as moving, a chip that waits to be drawn in is out of every other match's reach.
            if (match.bomb is not null && IsDrawnIn(content))
            {
                ((IChip)content).Falling = true;
                continue;
            }
            content.birthDate = -1;
            score += content.slot?.Hit(context) ?? 0;
        }
        matchTrick++;
        ScoreEffect.ShowScore(match.bombSlot!.Object.Position, score, match.color);
    }

    private void LeaveBomb(Solution match)
    {
        var context = new HitContext(match.Cells, HitReason.Matching);
        foreach (var content in RowByRow(match))
        {
            if (IsDrawnIn(content))
                ((IChip)content).Falling = false;
            content.slot?.Hit(context);
        }
        // The hits above come first, so the new bomb is not struck along with the chips that it is
        // made from. If none could be added, there is no event and no effect.
        if (FieldAssistant.main.Add(match.bomb!, match.bombSlot, match.color) is not { } bomb)
            return;
        bomb.birthDate = matchDate;
        Project.onBombGenerated.Invoke(match.bomb!, bomb);
        if (bombAwakeEffect is null)
            return;
        var effect = Content.Emit(bombAwakeEffect);
        effect.Object.SetParent(FieldAssistant.main.sceneFolder);
        effect.Object.Position = match.bombSlot!.Object.Position;
        effect.Repaint(match.color);
        effect.Play();
    }
}
