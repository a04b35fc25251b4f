/*
 * Resolves one tap, from the checks in Match to the end of its effects. A plain chip clears its
 * group through Clear, a bomb with a fitting neighbour goes through Mix, and a lone bomb is simply
 * hit. The first two run inside Resolve, whose matching flag holds the rule's Matching stage back
 * until they finish.
 */
namespace Saffron.Game.Rules.Match;

public sealed partial class MatchClickRule
{
    private const float PartnerSlideSeconds = 0.2f;
    /// <summary>
    /// The share of the way covered per second, so the chips gather in about 1/7 s.
    /// </summary>
    private const float DrawsPerSecond = 7;
    private const float PullRadius = 3;
    private const float PullPerChip = 20;

    /// <summary>Resolves a tap on a cell.</summary>
    public IEnumerator Match(Slot slot)
    {
        if (GetMode() != PlayingMode.Wait || !Slot.IsInteractive(slot) || !slot.isActiveSlot || Session.OutOfLimit())
            yield break;
        if (slot.GetCurrentContent() is not (IChip bomb and IBomb))
        {
            // A chip with no matching neighbour makes a group of one, so the tap does nothing and
            // costs no move.
            if (Matcher([], slot) is { Count: > 1 } group)
                yield return Resolve(Clear(slot, group));
        }
        else if (FindMix(bomb) is var (recipe, partner))
        {
            yield return Resolve(Mix(recipe, partner, bomb));
        }
        else if (!bomb.destroying)
        {
            Session.BurnMove();
            slot.HitAndScore(new(HitReason.Matching));
            SetMode(PlayingMode.Matching);
        }
    }

    /// <summary>The mix that a tap on a bomb would make, and the neighbour that it would take.</summary>
    public (BombMix Recipe, IChip Partner)? FindMix(IChip bomb)
    {
        // The order of bombMixes decides first, then the order of the sides. A bomb already being
        // destroyed finds no mix.
        var neighbours = Utils.straightSides.Select(side => bomb.slot?[side]?.GetCurrentContent()).OfType<IChip>().ToList();
        foreach (var recipe in bombMixes)
        {
            if (!bomb.destroying && neighbours.Find(chip => !chip.destroying && recipe.Joins(bomb, chip)) is { } partner)
                return (recipe, partner);
        }
        return null;
    }

    private IEnumerator Resolve(IEnumerator tap)
    {
        // Raised before the mode changes: otherwise SessionModes could find the board quiet and
        // move on to Reaction while the tap still runs.
        matching = true;
        try
        {
            SetMode(PlayingMode.Matching);
            yield return tap;
        }
        finally
        {
            matching = false;
        }
    }

    private IEnumerator Mix(BombMix recipe, IChip partner, IChip bomb)
    {
        // Both cells are kept here because the chips are detached from them below.
        var (from, to) = (partner.slot!, bomb.slot!);
        Session.BurnMove();
        mixTrick = partner.Falling = true;
        for (var time = 0f; time < PartnerSlideSeconds;)
        {
            time += Time.Delta;
            // The last frame usually overshoots, say to 0.21 s of 0.2; the clamp makes it end
            // exactly on the bomb's cell.
            var share = EasingFunctions.easeInOutQuad(Maths.Clamp01(time / PartnerSlideSeconds));
            partner.Object.Position = Maths.Lerp(from.Object.Position, to.Object.Position, share);
            yield return null;
        }

        var mix = recipe.Prepare(partner, bomb, partner.Object.Position);
        var context = new HitContext([to, from], HitReason.Matching);
        mix.Activate();
        matchDate++;
        // Both chips leave their cells before the cells are hit, so the hits go to the cells
        // without them.
        from.DetachContent(partner);
        to.DetachContent(bomb);
        from.Hit(context);
        to.Hit(context);
        partner.Hide();
        bomb.Hide();
        // Keeps the tap unresolved until the mix is gone.
        yield return Wait.While(() => mix.Exists());
    }

    private IEnumerator Clear(Slot tapped, List<Slot> group)
    {
        var context = new HitContext(group, HitReason.Matching);
        matchDate++;
        // The smallest group, two cells, plays step 0.
        MatchSounds.PlayStep(MatchSounds.Match, group.Count - 2);
        ScoreEffect.ShowScore(tapped.Object.Position, group.Sum(cell => cell.Hit(context)), tapped.color);

        // Taken after the hits, so it holds the chips still in their cells; bombs in the group are
        // not drawn in.
        var drawn = group.Select(cell => cell.GetCurrentContent()).OfType<IChip>().Where(chip => chip is not IBomb).ToList();
        var destination = drawn.Count == 0 || drawn.Contains(tapped.GetCurrentContent()) ? tapped : drawn.GetRandom()!.slot!;
        // The negative force pulls inward and grows with the group: five chips give -100.
        IChip.Explode(destination.Object.Position, PullRadius, -PullPerChip * drawn.Count);
        for (var time = 0f; time <= 1; time += DrawsPerSecond * Time.Delta)
        {
            Draw(drawn, destination, time);
            yield return null;
        }
        // The loop can stop short of 1, so this puts the chips exactly on the destination.
        Draw(drawn, destination, 1);
        if (drawn.Count > 0 && CombinationFor(group) is { } earned)
        {
            Sounds.Play(MatchSounds.Gather);
            FieldAssistant.main.Add(earned.bomb, destination, drawn[0].colored?.color ?? ItemColor.Unknown);
        }
        Session.BurnMove();
    }

    /// <summary>
    /// Each position is worked out from the chip's own cell, not from where it was last drawn, so
    /// share is absolute. Chips that have vanished or lost their cell are skipped.
    /// </summary>
    private static void Draw(List<IChip> chips, Slot destination, float share)
    {
        foreach (var chip in chips)
        {
            if (chip.OrNull()?.slot is { } cell)
                chip.Object.Position = Maths.Lerp(cell.Object.Position, destination.Object.Position, share);
        }
    }
}
