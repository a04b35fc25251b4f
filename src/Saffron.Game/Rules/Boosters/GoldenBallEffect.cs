using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Rules.Boosters;

/// <summary>The golden ball charges up, bursts, and hits the board ring by ring from its middle.</summary>
public sealed class GoldenBallEffect : BoosterEffect
{
    public const float ChargeSeconds = 1.8f;

    private const float BurstSeconds = 0.3f, AfterglowSeconds = 1.5f, ColorBombDelay = 1;

    /// <summary>Switched on at the burst.</summary>
    public SceneObject explosionEffect = null!;

    private static IEnumerator Hit(Slot cell)
    {
        // A colour bomb waits for the board to fill again, or it would find nothing to clear.
        if (cell.GetCurrentContent() is NodeBomb)
            yield return Wait.Seconds(ColorBombDelay);
        var group = (cell.GetCurrentContent() as IBigObject)?.GetSlots() ?? [cell];
        cell.HitAndScore(new(group, HitReason.BombExplosion, group.IndexOf(cell)));
    }

    protected override IEnumerator Strike()
    {
        yield return Wait.Seconds(ChargeSeconds);
        explosionEffect.SetActive(true);
        Project.onCameraShakeEffect.Invoke();
        yield return Wait.Seconds(BurstSeconds);
        Project.onBoosterCanceled.Invoke();

        var session = SessionInfo.current!;
        var view = session.activeArea;
        var centre = view.position + new int2(view.width / 2, view.height / 2);
        session.rule.matchDate++;
        for (var distance = 0; distance <= view.width; distance++)
        {
            foreach (var cell in Blast.Ring(centre, distance).ToList())
                cell.StartRoutine(Hit(cell));
            if (distance > 0)
                yield return Wait.Seconds(Project.main.goalVariableAsset.cakeSuperMixHitChipInterval);
        }
        yield return Wait.Seconds(AfterglowSeconds);
    }
}
