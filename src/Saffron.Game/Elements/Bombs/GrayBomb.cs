/*
 * Holds the two bombs that are allowed only under MatchClickRule. Both share one HitContext among
 * all their hits, and both finish only when their Destroying clip has ended. GrayBomb hits its
 * neighbours at once after a short fuse, while CrossGrayBomb works outward wave by wave.
 */
using Saffron.Game.Rules.Match;

namespace Saffron.Game.Elements.Bombs;

/// <summary>The tap rule's area bomb: blasts the eight cells around it, and spares nothing.</summary>
public sealed class GrayBomb : BombChip, ILevelRuleExclusive
{
    private const float FuseSeconds = 0.1f;

    public bool IsCompatibleWith(LevelRule rule) => rule is MatchClickRule;

    public override IEnumerator Destroying()
    {
        // Read before the first pause, while the bomb is sure to have its slot.
        var center = slot!.position;
        Play("Destroying");
        yield return Yielder.GetSeconds(FuseSeconds);
        var blast = new HitContext(Blast.Neighbours(center), HitReason.BombExplosion);
        foreach (var cell in blast.group!)
            cell.HitAndScore(blast);
        yield return Wait.While(() => animator!.IsPlaying("Destroying"));
    }
}

/// <summary>The tap rule's line bomb: nothing stops its rockets, and they spare nothing.</summary>
public sealed class CrossGrayBomb : BombChip, ILevelRuleExclusive
{
    private const float StepSeconds = 0.06f;

    public RocketSpread spread = RocketSpread.Cross;

    public bool IsCompatibleWith(LevelRule rule) => rule is MatchClickRule;

    public override void OnCreateDestroyingEffect(IEffect effect) => (effect as LineExplosionEffect)?.SetSides(spread.Sides());

    public override IEnumerator Destroying()
    {
        var home = slot!;
        Play("Destroying");
        var blast = new HitContext(spread.Cells(home.position).Prepend(home), HitReason.BombExplosion);
        HashSet<int2> hitted = [];
        foreach (var wave in spread.Waves(home.position))
        {
            // The set lets each coordinate through once, even where widened paths overlap, and
            // coordinates without a slot are passed over, so gaps in the board do not stop the
            // rockets.
            foreach (var coord in wave.SelectMany(at => spread.Across(at.Point, at.Side)).Where(hitted.Add))
                Slot.HasSlot(coord)?.HitAndScore(blast);
            yield return Yielder.GetSeconds(StepSeconds);
        }
        yield return Wait.While(() => animator!.IsPlaying("Destroying"));
    }
}
