/*
 * Picks one colour, gathers the cells to strike and hands them to an effect. Destruction without a
 * partner and mixing with one share the path through Mixing, which fixes targetColor first,
 * because both the search for cells and the tint of the effect read it. The routines wait on the
 * effect's logic, so whoever runs them is held until it reports its end.
 */
namespace Saffron.Game.Elements.Bombs;

/// <summary>The colour bomb: clears a colour, turns it into its partner's kind of bomb, or with another of its own kind hits everything.</summary>
public class NodeBomb : BombChip, IMixable
{
    public int mixingPriority;
    public CakeMixEffect mixEffect = null!;
    public CakeSuperMixEffect? superMixEffect;

    /// <summary>The colour being cleared.</summary>
    public ItemColor targetColor = ItemColor.Unknown;

    public override int destroyReward => 5;

    protected static ItemColor RandomColor => SessionInfo.current!.colorMask.Values.GetRandom();

    public int GetMixingLogicPriority() => mixingPriority;

    public override IEnumerator Destroying()
    {
        yield return Mixing(null);
        // The effect can end before the clip that Mixing started, so the routine waits for that
        // too.
        yield return Wait.While(() => animator!.IsPlaying());
    }

    public virtual IEnumerator Mixing(IChip? secondChip)
    {
        Play("Destroying");
        // The first physical colour wins: its own, then the partner's, then a random one from the
        // session's mask. GetTargets compares cells with it, so it has to be set by then.
        targetColor = PhysicalColorOf(this) ?? PhysicalColorOf(secondChip) ?? RandomColor;
        var targets = GetTargets(secondChip);
        yield return secondChip is NodeBomb ? HitEverything(secondChip.slot!) : ClearColor(secondChip, targets.FindAll(CanBeBeamed));
    }

    public virtual List<Slot> GetTargets(IChip? secondChip)
    {
        var targets = CellsToClear(secondChip);
        // A partner bomb's cell may have another colour and be missed by the search; it is added
        // once, then passes the same block filter as the rest.
        if (secondChip is IBomb and not NodeBomb && !targets.Contains(secondChip.slot!))
            targets.Add(secondChip.slot!);
        return targets.FindAll(cell => cell.block is not IDestroyByInsideChip);
    }

    protected List<Slot> CellsToClear(IChip? partner) =>
        [.. Slot.allActive.Values.Where(cell => partner is NodeBomb ? cell.GetCurrentContent() is IDestroyable : cell.color == targetColor)];

    private static ItemColor? PhysicalColorOf(IChip? chip) => chip is IColored { color: var color } && color.IsPhysicalColor() ? color : null;

    /// <summary>
    /// The arms are tried in order, so a proof block is refused even when coloured; a cell with no
    /// content falls to the last arm and is allowed.
    /// </summary>
    private bool CanBeBeamed(Slot cell) => cell != slot && !cell.IsShielded && cell.GetCurrentContent() switch
    {
        ICannotMatch or IColorBombProof => false,
        IBlock block and IColored => block.CanItContainChip(),
        _ => true,
    };

    private IEnumerator HitEverything(Slot center)
    {
        if (superMixEffect is null)
            yield break;
        var effect = Start(superMixEffect, center);
        var logic = effect.StartRoutine(effect.Logic(center.position));
        yield return Wait.Until(() => logic.IsDone || effect.IsComplete());
    }

    private IEnumerator ClearColor(IChip? partner, List<Slot> targets)
    {
        // Marked chips take part in no swap or match meanwhile.
        List<IChip> held = [.. targets.Select(cell => cell.GetCurrentContent()).Append(partner).OfType<IChip>()];
        held.ForEach(chip => chip.Falling = true);
        var effect = Start(mixEffect, slot!);
        var struck = false;
        // Set before the logic starts, so that a strike in its first step is not missed. The wait
        // below also ends with the routine itself, should the callback not come.
        effect.onAllTargetsDestroyed = () => struck = true;
        var logic = effect.StartRoutine(effect.Logic(partner, partner is IBomb ? partner.original?.Get<IChip>() : null, targetColor, targets));
        yield return Wait.Until(() => struck || logic.IsDone);

        // A chip that survives with the mark would keep the board from ever settling.
        held.ForEach(chip => chip.Falling = false);
    }

    private T Start<T>(T template, Slot cell) where T : IEffect
    {
        var effect = Content.Emit(template);
        effect.Object.Position = cell.Object.Position;
        effect.Repaint(targetColor);
        effect.Play();
        return effect;
    }
}
