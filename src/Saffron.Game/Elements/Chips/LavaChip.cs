using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Elements.Chips;

/// <summary>A hazard among the chips. Any chip destroyed beside it puts it out; left alone for a move, it spreads.</summary>
public sealed class LavaChip : StoneChip, IMixable
{
    private const int FewestSparks = 3, MostSparks = 8;

    /// <summary>Some lava was destroyed since it last had its turn.</summary>
    public static bool crushed;

    /// <summary>The cell that lava took last.</summary>
    public static int2? latestPos;

    /// <summary>The template of the flight that carries lava out of a mix; without one it appears at once.</summary>
    public StrikeEffect? rocketEffect;

    /// <summary>Turns a cell's chip into lava. The loss of that chip does not put out the lava around it.</summary>
    public static LavaChip? Take(Slot cell)
    {
        latestPos = cell.position;
        return FieldAssistant.main.Add<LavaChip>(cell);
    }

    public override int GetLayerCount() => 1;

    public override void OnEndDestroying() => crushed = true;

    public void CatchFire()
    {
        Sounds.Play("Lava/CatchFire");
        animator?.Play("CatchFire");
    }

    public int GetMixingLogicPriority() => 10;

    public IEnumerator Mixing(IChip secondChip)
    {
        EmitEffect(destroyingEffect);
        var blast = new HitContext(HitReason.BombExplosion);
        foreach (var cell in Blast.Ring(slot!.position, 1).ToList())
            cell.Hit(blast);

        var targets = Slot.allActive.Values
            .Where(cell => cell != slot && cell != secondChip.slot && cell is { block: null, chip: IDestroyable and not LavaChip });
        foreach (var cell in targets.Unsort().Take(Dice.Rules.Range(FewestSparks, MostSparks + 1)).ToList())
            SendTo(cell);
        yield break;
    }

    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (destroying || slot is not { block: null } || content is not IChip or StoneChip or IBomb)
            return;
        if (DistanceTo(content) <= 1 && content.slot!.position != latestPos)
            slot.HitAndScore();
    }

    private void SendTo(Slot cell)
    {
        if (rocketEffect is null)
        {
            Take(cell);
            return;
        }
        var flight = Content.Emit(rocketEffect);
        flight.Object.Position = Object.Position;
        flight.SetTarget(cell.Object);
        flight.onReach += () => Take(cell);
        flight.Play();
    }

    public sealed class LevelStart : ILevelStartHook
    {
        public void ResetForLevel() => (crushed, latestPos) = (false, null);
    }
}

public sealed class LavaGoal : CollectionGoal
{
    public void ManualUpdateTargetCounter() => Control();
}
