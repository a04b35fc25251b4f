/*
 * Plays the wake-up of two mixed colour bombs, then a blast and a camera shake, and sends hits
 * outward from the centre. Logic starts one HitTarget routine per cell and pauses between rings,
 * without waiting for those routines.
 */
namespace Saffron.Game.Elements.Bombs;

/// <summary>Two colour bombs together: the whole board is hit, ring by ring.</summary>
public sealed class CakeSuperMixEffect : IEffect, IAnimated
{
    private const float ColorBombDelay = 1;

    public IEffect destroyEffect = null!;

    private bool isCompleted;

    public static IEnumerator HitTarget(Slot cell)
    {
        var content = cell.GetCurrentContent();
        if (content is NodeBomb)
            yield return Yielder.GetSeconds(ColorBombDelay);
        // A big object is hit as a whole, with all its cells as the group; an empty cell forms a
        // group of one.
        var group = (content as IBigObject)?.GetSlots() ?? [cell];
        cell.HitAndScore(new(group, HitReason.BombExplosion, group.IndexOf(cell)));
    }

    public override bool IsComplete() => isCompleted;

    /// <summary>
    /// Logic ends with its own Kill, so the lifetime must not end the effect earlier.
    /// </summary>
    public override void Launch() => (isCompleted, killAfterLifetime) = (false, false);

    public IEnumerable<string> GetAnimationNames() => ["Awake"];

    public IEnumerator Logic(int2 center)
    {
        var pace = Project.main.goalVariableAsset;
        animator?.Play("Awake");
        sound?.Play("Awake");
        yield return Yielder.GetSeconds(pace.cakeSuperMixAwakeDuration);

        Fx.PlayAt(destroyEffect, Object.Position);
        Project.onCameraShakeEffect.Invoke();
        // Remembers big objects across rings, so that one covering four cells is hit once, not
        // four times.
        HashSet<IBigObject> met = [];
        for (var ring = 1; ring <= SessionInfo.current!.design.width; ring++)
        {
            foreach (var cell in Blast.Ring(center, ring).Where(cell => cell.GetCurrentContent() is not IBigObject big || met.Add(big)))
                cell.StartRoutine(HitTarget(cell));
            yield return Yielder.GetSeconds(pace.cakeSuperMixHitChipInterval);
        }
        isCompleted = true;
        yield return Wait.While(() => animator?.IsPlaying() == true);
        Feedback.Play("Mix");
        Kill();
    }
}
