namespace Saffron.Game.Elements.Machines;

/// <summary>
/// A machine that spins up with each explosion that reaches it, once a blast. The third launches up to five cotton candies onto
/// plain chips about the board, and the machine goes.
/// </summary>
public sealed class CottonCandyMachine : ElementBigBlock
{
    public const int MAX_TOTAL_COUNT = 5;
    public const int REQUIRED_MATCH_COUNT = 3;

    private const float LaunchSeconds = 0.583f;

    public CottonCandy targetChip = null!;

    /// <summary>The flying candy; without one, candies appear where they land.</summary>
    public ChipEmitEffect? emitEffect;

    public IEffect? machineDestroyEffect;

    /// <summary>Where the flying candies start.</summary>
    public SceneObject emitter = null!;

    /// <summary>One a count, each shown while its count stands.</summary>
    public List<SceneObject> rotationPs = [];

    public int totalEmittingCount;

    private int _matchedCount;

    public CottonCandyMachine() => size = new(1, 2);

    public int MatchedCount => _matchedCount;

    protected override NeighbourRule? Neighbours => null;

    public override IEnumerable<string> GetAnimationNames() => ["Hit", "CCM_Idle_On", "CCM_Launch"];

    public override IEnumerable<string> GetSoundNames() => ["Hit", "Destroying"];

    public override void OnSetupByContentInfo(Slot slot, SlotContent info) { }

    public override int Hit(HitContext? context)
    {
        if (context is null || IsRepeat(context, Once.PerGroup) || !context.IsExplosion)
            return 0;
        this.context = context;
        if (_matchedCount >= REQUIRED_MATCH_COUNT)
            return 0;
        if (_matchedCount == 0)
        {
            SetLayer(2);
            animator?.Play("CCM_Idle_On");
        }
        ShowHit();
        _matchedCount++;
        for (var i = 0; i < rotationPs.Count; i++)
            rotationPs[i].SetActive(_matchedCount == i + 1);
        return _matchedCount == REQUIRED_MATCH_COUNT ? base.Hit(context) : 0;
    }

    public override IEnumerator Destroying()
    {
        // A chip under a block is left alone: the candy would take the block with it, uncounted.
        var candidates = GetAll<SimpleChip>(static chip => chip is { isActiveContent: true, Falling: false, destroying: false, slot.block: null });
        Dice.Rules.Shuffle(candidates);
        var targets = candidates.Take(MAX_TOTAL_COUNT).Select(chip => chip.slot!).ToList();
        animator?.Play("CCM_Launch");
        sound?.Play("Destroying");
        yield return Wait.Seconds(LaunchSeconds);

        Object.LocalScale = Vector3.Zero;
        EmitEffect(machineDestroyEffect);
        totalEmittingCount = targets.Count;
        List<IEffect> flights = [];
        foreach (var cell in targets)
        {
            if (emitEffect is null)
            {
                cell.GetCurrentContent()?.Hide();
                FieldAssistant.main.CreateNewContent(targetChip, cell);
                Landed();
                continue;
            }
            flights.Add(EmitTargetChip(cell, Landed));
            yield return null;
        }
        // A flight that is taken away before it lands must not hold the board for ever.
        yield return Wait.Until(() => totalEmittingCount <= 0 || flights.TrueForAll(flight => flight.IsDead));
    }

    /// <summary>Sends one flying candy to a cell.</summary>
    public ChipEmitEffect EmitTargetChip(Slot cell, Action onReach)
    {
        var flight = Content.Emit(emitEffect!);
        flight.Object.SetParent(FieldAssistant.main.sceneFolder);
        flight.Object.Position = emitter.Position;
        flight.killAfterLifetime = true;
        flight.targetSlot = cell;
        flight.onReach = onReach;
        flight.Play();
        return flight;
    }

    private void Landed()
    {
        totalEmittingCount--;
        GetAll<CottonCandyGoal>().FirstOrDefault()?.ForceUpdateCounters();
    }
}
