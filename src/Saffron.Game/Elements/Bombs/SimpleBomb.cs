/*
 * When destroyed, it shakes the camera, hits its own cell and the occupied ones around it, then
 * holds the routine for half a second.
 */
namespace Saffron.Game.Elements.Bombs;

/// <summary>The area bomb: blasts the five by five square around it.</summary>
public sealed class SimpleBomb : BombChip
{
    private const int Radius = 2;
    private const float HoldSeconds = 0.5f;

    public override void Explode() => slot?.HitAndScore(new(slot, HitReason.BombExplosion));

    public override IEnumerator Destroying()
    {
        Project.onCameraShakeEffect.Invoke();
        Play("Destroying");
        // Its own cell skips the filter; others drop out when empty or bomb-proof.
        Blast.HitAll([slot!, .. Blast.Around(slot!.position, Radius).Where(cell => cell.GetCurrentContent() is not (null or ICannotDestroyByBomb))]);
        yield return Yielder.GetSeconds(HoldSeconds);
    }
}
