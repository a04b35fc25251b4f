/*
 * Runs a rocket bomb of the matching rules. Destroying waits out the fuse, launches the rocket
 * effect, and collects through Reach the cells that the rockets can get to. It then walks the
 * waves of the spread and passes each cell to Hit. The group is fixed before the first hit, so
 * contents destroyed on the way do not lengthen a path.
 */
namespace Saffron.Game.Elements.Bombs;

/// <summary>A line or cross bomb: its rockets hit one cell a step, until the edge or something that intercepts them.</summary>
public sealed class CrossBomb : BombChip
{
    public const string HorizontalTag = "hB", VerticalTag = "vB", CrossTag = "XB";

    private const float FuseSeconds = 0.1f;

    public RocketSpread spread = RocketSpread.Cross;
    public IEffect? rocketEffect;

    public bool IsLine => shortName is HorizontalTag or VerticalTag;

    /// <summary>Hits one cell of a rocket's path, once for each set of rockets.</summary>
    public static void Hit(int2 coord, HashSet<int2> hitted, HitContext context)
    {
        if (Slot.HasSlot(coord) is not { isActiveSlot: true } cell || !hitted.Add(coord))
            return;
        // A cell outside the group gives -1 from IndexOf, which is raised to 0 to stay a valid
        // index.
        if (context.reason != HitReason.BombExplosion || cell.GetCurrentContent() is not ICannotDestroyByBomb)
            cell.HitAndScore(new(context.group!, context.reason, Math.Max(Array.IndexOf(context.group!, cell), 0)));
    }

    public IEnumerable<Side> Sides() => spread.Sides();

    public override void OnCreateDestroyingEffect(IEffect effect) => (effect as LineExplosionEffect)?.SetSides(Sides());

    public override IEnumerator Destroying()
    {
        yield return Yielder.GetSeconds(FuseSeconds);
        Play("Destroying");
        // Kept in a local because the routine goes on over many frames and needs the cell
        // throughout.
        var home = slot!;
        if (rocketEffect is not null)
            PlayEffect(Content.Emit(rocketEffect));
        yield return Yielder.GetSeconds(Pace.rocketAwakeDuration);

        Slot[] group = [.. Sides().SelectMany(side => Reach(home.position, side)).Prepend(home).Distinct()
            .Where(cell => cell.GetCurrentContent() is not ICannotDestroyByBomb)];
        var context = new HitContext(group, HitReason.BombExplosion);
        if (group.Contains(home) && home.GetCurrentContent() is ILayered)
            home.Hit(context);

        HashSet<int2> hitted = [];
        var interval = Pace.rocketHitChipInterval;
        foreach (var wave in spread.Waves(home.position))
        {
            foreach (var (point, side) in wave.Where(at => group.Any(cell => cell.position == at.Point)))
                spread.Across(point, side).ForEach(coord => Hit(coord, hitted, context));
            // Each wave follows a little sooner: at 60 frames a second the pause loses a sixtieth
            // of its initial length every time.
            interval -= Pace.rocketHitChipInterval * Time.Delta;
            yield return Wait.Seconds(interval);
        }
        yield return Yielder.GetSeconds(Pace.rocketDelayForFalling);
    }

    private IEnumerable<Slot> Reach(int2 origin, Side side)
    {
        foreach (var point in RocketSpread.Path(origin, side))
        {
            foreach (var cell in spread.Across(point, side).Select(Slot.HasSlot).OfType<Slot>())
                yield return cell;
            // Checked after the cells were yielded, so the interceptor itself is still hit and
            // only what lies behind it is spared.
            if (Slot.HasSlot(point)?.GetCurrentContent() is IAllowInterceptCrossBomb)
                yield break;
        }
    }
}
