/*
 * Runs the clearing of a colour bomb from charge to strike. Launch starts the clock, and Logic
 * then sends a beam to each target, lets the beams be pulled in, and hits the cells. When a bomb
 * other than a colour bomb is mixed in, each beam puts a copy into its cell on arrival, so the
 * strike sets those off. IsComplete turns true only once the last animation has ended.
 */
namespace Saffron.Game.Elements.Bombs;

/// <summary>A colour bomb at work: a beam to each target, which may turn it into a bomb, and then the strikes.</summary>
public sealed class CakeMixEffect : IEffect, ISounded
{
    public const string ReadyMix = "ReadyMix";

    /// <summary>
    /// LightingEffect moves at 5 lengths a second, so a beam arrives in about 0.2 s: the hold of
    /// 0.4 s lets the last one land and place its bomb, and the pull of 0.2 s matches its retreat.
    /// </summary>
    private const float BeamInterval = 0.05f, BeamHoldSeconds = 0.4f, BeamPullSeconds = 0.2f, SecondsToStrike = 1.45f;

    public LightingEffect lightBeamEffect = null!;
    public float lineBombDelayForHit = 0.05f;
    public Action? onExploded;
    public Action? onAllTargetsDestroyed;

    private bool isCompleted;
    private float time;

    /// <summary>Puts a bomb in place of a cell's content, which no goal counts.</summary>
    public static void AddBomb(Slot cell, IChip reference, ItemColor color)
    {
        if (cell.GetCurrentContent() is { } replaced)
        {
            // One that is going already must be left to end, or what counts it afterwards never would.
            cell.DetachContent(replaced);
            if (!replaced.destroying)
                replaced.Hide();
        }
        // Listeners get both the template and the chip that was made from it.
        Project.onBombGenerated.Invoke(reference, FieldAssistant.main.Add(reference, cell, color)!);
    }

    public override bool IsComplete() => isCompleted;

    public override void Launch() => (isCompleted, time) = (false, Time.Now);

    public IEnumerable<string> GetSoundNames() => [ReadyMix];

    public IEnumerator Logic(IChip? secondChip, IChip? bombReference, ItemColor targetColor, List<Slot> targets)
    {
        sound?.Play(ReadyMix);
        animator?.Play(ReadyMix);
        var partnersCell = secondChip?.slot;
        List<LightingEffect> beams = [];
        foreach (var cell in targets)
        {
            beams.Add(Beam(cell, targetColor, beams.Count));
            // The partner's own cell is left out, as it already holds the bomb that is being
            // spread.
            if (bombReference is IBomb and not NodeBomb && cell != partnersCell)
                beams[^1].onReach = () => AddBomb(cell, VariantOf(bombReference), targetColor);
            yield return Yielder.GetSeconds(BeamInterval);
        }
        yield return Yielder.GetSeconds(BeamHoldSeconds);
        // Each beam runs its own routine, so they are all pulled in at once.
        beams.ForEach(beam => beam.StartRoutine(beam.Destroying()));
        yield return Yielder.GetSeconds(BeamPullSeconds);
        // Few targets wait for the animation, many do not: 10 are through after 1.1 s and wait
        // until 1.45, while 20 need 1.6 s and strike directly.
        yield return Wait.Until(() => Time.Now - time >= SecondsToStrike);

        onExploded?.Invoke();
        sound?.Play("Strike");
        animator?.Play("Strike");
        foreach (var cell in targets)
        {
            cell.HitAndScore(new(cell, bombReference is IBomb ? HitReason.BombExplosion : HitReason.PointExplosion));
            // Rockets and missiles go off one after another; for the rest, all cells are hit in
            // the same frame.
            if (bombReference is CrossBomb or RocketChip)
                yield return Yielder.GetSeconds(lineBombDelayForHit);
        }
        onAllTargetsDestroyed?.Invoke();
        yield return Wait.While(() => animator?.IsPlaying() == true);
        isCompleted = true;
    }

    // A line bomb spreads as a mixture of both kinds.
    private static IChip VariantOf(IChip bomb) => bomb is not CrossBomb { spread.IsCross: var isCross } ? bomb
        : Content.GetTemplateList<CrossBomb>(other => isCross ? other.shortName == CrossBomb.CrossTag : other.IsLine).GetRandom()!;

    private LightingEffect Beam(Slot cell, ItemColor color, int number)
    {
        const float PitchRise = 0.03f, HighestPitch = 2;
        var beam = Content.Emit(lightBeamEffect);
        beam.Object.Position = Object.Position;
        beam.Repaint(color);
        // The target is turned into the beam's local space, so the beam must have been moved to
        // its place before.
        beam.SetTarget(cell.Object.Position);
        beam.Play();
        // Rises from 1 by 0.03 a beam, so the eleventh plays at 1.3, and stays at 2 from the 35th
        // on.
        Sounds.Play("Bombs/Beam", MathF.Min(1 + number * PitchRise, HighestPitch));
        return beam;
    }
}
