/*
 * Fires rockets from the first chip's cell along the sides of the spread. Prepare stores the cell,
 * the chips and a colour, Combining waits out the clash if there is one, and Destroying hits the
 * cells wave by wave.
 */
using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Rules.Mixes;

/// <summary>A line bomb with another bomb: rockets from the cell of the swap, which nothing stops.</summary>
public sealed class CrossExplosionMix : IChipMix
{
    public RocketSpread spread = RocketSpread.Cross;
    public SimpleBombWithCrossBombMixEffect? combineEffect;

    private int2 position;
    private ItemColor color = ItemColor.Unknown;
    private IChip? _firstChip, _secondChip;

    public IEnumerable<Side> Sides() => spread.Sides();

    public override void Prepare(IChip firstChip, IChip secondChip)
    {
        (position, _firstChip, _secondChip) = (firstChip.slot!.position, firstChip, secondChip);
        // The first chip's colour is preferred, then the second's; if neither is a physical
        // colour, the current value stays.
        color = new[] { firstChip, secondChip }.OfType<IColored>().Select(chip => chip.color).FirstOrDefault(ItemColorUtils.IsPhysicalColor, color);
    }

    public override void OnCreateDestroyingEffect(IEffect effect)
    {
        if (effect is not LineExplosionEffect rockets)
            return;
        rockets.SetSides(Sides());
        rockets.Repaint(color);
    }

    public override IEnumerator Combining()
    {
        // Waits for the effect's duration field, not for IsComplete, so the two must be kept in
        // step.
        if (combineEffect is not null)
            yield return Yielder.GetSeconds(Combine(combineEffect, _firstChip!, _secondChip!).duration);
    }

    public override IEnumerator Destroying()
    {
        sound?.Play("Destroy");
        yield return Yielder.GetSeconds(Pace.bigRocketAwakeDuration);
        var blast = new HitContext(spread.Cells(position), HitReason.BombExplosion);
        // Shared by all the waves, so that CrossBomb.Hit knows the cells hit by earlier ones.
        HashSet<int2> hitted = [];
        var interval = Pace.bigRocketHitChipInterval;
        foreach (var (step, wave) in spread.Waves(position, firstStep: 0).Index())
        {
            foreach (var coord in wave.SelectMany(at => spread.Across(at.Point, at.Side)))
                CrossBomb.Hit(coord, hitted, blast);
            // The pauses shrink faster with each wave. At a steady Delta of 0.02 the first three
            // are 0.98, 0.94 and 0.88 of the starting interval.
            interval -= Pace.bigRocketHitChipInterval * (step + 1) * Time.Delta;
            yield return Wait.Seconds(interval);
        }
        yield return Yielder.GetSeconds(Pace.rocketDelayForFalling);
        Feedback.Play("Mix");
    }
}
