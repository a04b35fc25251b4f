namespace Saffron.Game.Elements.Kitchen;

/// <summary>
/// A covered pot of two by two cells. The first explosion lifts its lid; from then on every hit ladles up to three plain chips into
/// soup, until its soups are used up and the pot goes.
/// </summary>
public sealed class SoupPot : ElementBigBlock
{
    public const int MaxSoupCount = 9;

    private const int SoupsPerHit = 3;
    private const float SettleSeconds = 0.1f, EndSeconds = 0.5f;

    /// <summary>The cells that a soup is flying to, from every pot, so that no two flights choose one.</summary>
    public static readonly List<Slot> _stackSlots = [];

    public ChipEmitEffect _emitEffect = null!;

    /// <summary>The lid coming off.</summary>
    public IEffect? _coverEffect;

    private bool _hasOpened;
    private int _remainSoupCount = MaxSoupCount;
    private int totalEmittingCount;

    public bool IsOpen => _hasOpened;

    protected override NeighbourRule Neighbours => NeighbourRule.OncePerContext;

    public override IEnumerable<string> GetSoundNames() => ["Hit"];

    public override IEnumerable<string> GetAnimationNames() => ["Hit"];

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        (_hasOpened, _remainSoupCount) = (false, MaxSoupCount);
        SetLayer(1);
    }

    // One blast or one match reaches it once, however many of its cells it covers.
    public override int Hit(HitContext? context)
    {
        if (IsRepeat(context, Once.PerListedGroup))
            return 0;
        if (!_hasOpened)
        {
            if (context.IsExplosion)
                OpenEffect(context!);
            return 0;
        }
        this.context = context;
        StartRoutine(DoEmitSoup());
        return _remainSoupCount == 0 ? base.Hit(context) : 0;
    }

    public override IEnumerator Destroying()
    {
        ShowHit();
        yield return Wait.Seconds(EndSeconds);
    }

    private void OpenEffect(HitContext context)
    {
        this.context = context;
        _hasOpened = true;
        SetLayer(2);
        EmitEffect(_coverEffect);
        Sounds.Play("SoupPot/Lid");
    }

    // The chips are chosen, and the soups counted, in the step that runs inside the hit.
    private IEnumerator DoEmitSoup()
    {
        var candidates = GetAll<SimpleChip>(chip => chip.slot is { block: null, isActiveSlot: true } cell
            && !chip.Falling && !chip.destroying && !_stackSlots.Contains(cell));
        List<Slot> targets = [];
        for (var picks = Math.Min(SoupsPerHit, candidates.Count); picks > 0; picks--)
        {
            var chosen = candidates[Dice.Rules.Range(0, candidates.Count)];
            candidates.Remove(chosen);
            if (chosen.slot is not { } cell)
                continue;
            _stackSlots.Add(cell);
            targets.Add(cell);
            _remainSoupCount = Math.Max(0, _remainSoupCount - 1);
        }

        totalEmittingCount += targets.Count;
        foreach (var cell in targets.Where(cell => cell.Exists()))
        {
            CreateEmitEffect(cell, () => Landed(cell));
            yield return null;
        }
        yield return Wait.Seconds(SettleSeconds);
        yield return Wait.Until(() => totalEmittingCount <= 0);
        yield return null;
    }

    public ChipEmitEffect CreateEmitEffect(Slot targetSlot, Action onReach)
    {
        var flight = Content.Emit(_emitEffect);
        flight.Object.SetParent(FieldAssistant.main.sceneFolder);
        flight.Object.Position = Centre;
        (flight.targetSlot, flight.onReach) = (targetSlot, onReach);
        flight.Play();
        return flight;
    }

    // The soups may land after the board was searched for a move, and take the last one.
    private void Landed(Slot cell)
    {
        _stackSlots.Remove(cell);
        totalEmittingCount--;
        GetAll<SoupGoal>().FirstOrDefault()?.ForceUpdateCounters();
        if (totalEmittingCount == 0)
            SessionInfo.current?.rule.SetMode(PlayingMode.Matching);
    }

    public sealed class LevelStart : ILevelStartHook
    {
        public void ResetForLevel() => _stackSlots.Clear();
    }
}

/// <summary>Ladled out of a pot. It never matches; one match beside it or any hit serves it.</summary>
public sealed class Soup : ElementChip, ICannotMatch;

/// <summary>Served soup. It waits for every pot to go and every ladle to land.</summary>
public sealed class SoupGoal : MachineFedGoal
{
    private const int SoupWeight = 3, PotWeight = 3;

    public override int? ExtraSupply(LevelDesign design) => SoupPot.MaxSoupCount * design.Placed<SoupPot>().Count();

    public static bool ExistingMachine() => OnBoard<SoupPot>();

    public static bool ExistingEmitEffect() => Contains<ChipEmitEffect>(flight => flight is { completed: false, targetContent: Soup });

    public override int GetAssess(Slot slot) => slot.GetCurrentContent() switch
    {
        Soup => base.GetAssess(slot) + SoupWeight,
        SoupPot => PotWeight,
        _ => 0,
    };

    protected override bool MachineStands => ExistingMachine();

    protected override bool TargetsUnderWay => ExistingEmitEffect();
}
