/*
 * Carries out the mix of two area bombs: Prepare stores the target cell, the colour and both
 * chips, Combining waits until the whirl animation is complete, and Destroying shakes the camera
 * and hits the cells around the target.
 */
using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Rules.Mixes;

/// <summary>Two area bombs: one blast of nine by nine.</summary>
public sealed class BigExplosionMix : IChipMix
{
    private const int Radius = 4;
    private const float HoldSeconds = 0.5f;

    public SimpleBombWithSimpleBombMixEffect? combineEffect;

    private int2 position;
    private ItemColor color = ItemColor.Unknown;
    private IChip? _firstChip, _secondChip;

    /// <summary>
    /// The blast centres on the second chip's cell, so that chip must still have its slot here. A
    /// first chip without a colour leaves the stored colour unchanged.
    /// </summary>
    public override void Prepare(IChip firstChip, IChip secondChip) =>
        (position, color, _firstChip, _secondChip) = (secondChip.slot!.position, firstChip.colored?.color ?? color, firstChip, secondChip);

    public override void OnCreateDestroyingEffect(IEffect effect) => effect.Repaint(color);

    public override IEnumerator Combining()
    {
        if (combineEffect is not null)
            yield return Wait.Until(Combine(combineEffect, _firstChip!, _secondChip!).IsComplete);
    }

    public override IEnumerator Destroying()
    {
        yield return Yielder.GetSeconds(Pace.simpleBombX2AwakeDuration);
        Project.onCameraShakeEffect.Invoke();
        Blast.HitAll([.. Blast.Around(position, Radius)]);
        yield return Yielder.GetSeconds(HoldSeconds);
        Feedback.Play("Mix");
    }
}
