/*
 * Chooses targets by score, sends missiles and hits the neighbouring cells. Destroying reserves
 * its target in the shared stack before the launch and the blast, so a rocket set off by that
 * blast looks elsewhere. Mixing skips the blast and sends four missiles for a pair of rockets, or
 * one that is given the partner's original.
 */
namespace Saffron.Game.Elements.Bombs;

/// <summary>The homing bomb: blasts its four neighbours and sends a missile to the cell that matters most.</summary>
public sealed partial class RocketChip : BombChip, IMixable
{
    private const int MissilesOfAPair = 4;

    public JamDestroyEffect destroyEffect = null!;
    public JamNodeEffect mixingNodeEffect = null!;
    public int mixingPriority;

    /// <summary>Given to the missiles of a mix.</summary>
    public ItemColor color;

    public int GetMixingLogicPriority() => mixingPriority;

    public override IEnumerator Destroying()
    {
        // GetMax keeps the first of equal scores, so the order left by Unsort settles ties: of 3,
        // 5, 5 the earlier 5 wins. With no candidates only the blast follows.
        if (GetMax(FindTargets(true, [slot!]).Unsort()) is { } target)
        {
            PushInStack(target);
            Launch(target, null, ItemColor.Uncolored);
        }
        var blast = Content.Emit(destroyEffect);
        blast.Object.Position = Object.Position;
        blast.Play(slot!);
        Play("Destroying");
        yield break;
    }

    public IEnumerator Mixing(IChip secondChip)
    {
        var candidates = FindTargets(true, [slot!, secondChip.slot!]);
        // When nothing else qualifies, the second search lets the partner's own cell in.
        candidates = (candidates.Count > 0 ? candidates : FindTargets(true, [slot!])).Unsort();
        if (secondChip is RocketChip)
        {
            for (var i = 0; i < MissilesOfAPair; i++)
            {
                // Removing each choice gives the missiles different cells. With two candidates,
                // the third and fourth rounds get null and still launch, with no target and no
                // reservation.
                var target = GetMax(candidates);
                if (target is not null && candidates.Remove(target))
                    PushInStack(target);
                Launch(target, null, color);
            }
        }
        else
        {
            Launch(GetMax(candidates), secondChip.original?.Get<IChip>(), color);
        }
        yield return null;
    }

    private void Launch(Slot? target, IChip? bomb, ItemColor tint)
    {
        var missile = Content.Emit(mixingNodeEffect);
        missile.Object.Position = Object.Position;
        missile.Setup(target, bomb, tint);
        missile.Play();
    }
}

/// <summary>The homing bomb's own small blast.</summary>
public sealed class JamDestroyEffect : ParticleEffect
{
    public void Play(Slot cell)
    {
        foreach (var side in (Side[])[Side.Left, Side.Right, Side.Top, Side.Bottom])
        {
            if (cell[side] is { } neighbour)
                neighbour.HitAndScore(new(neighbour, HitReason.BombExplosion));
        }
        Play();
    }
}
