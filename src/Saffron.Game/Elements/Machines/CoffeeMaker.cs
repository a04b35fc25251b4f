using Saffron.Game.Level.Hud;

namespace Saffron.Game.Elements.Machines;

/// <summary>
/// A machine that never breaks. It counts hits in fours, once a match or blast: the fourth brews, and two cups fly to the goal. While
/// it brews, matches beside it are ignored and explosions count towards the next brew.
/// </summary>
public sealed class CoffeeMaker : IBigBlock, INeedToBeSetup, IGoalContentFromElement, IWaitingBomb
{
    public const string CupPicture = "machines/coffee-cup";

    public const int HitsPerBrew = 4;

    private const float CupSeconds = 0.15f, SettleSeconds = 0.317f;

    /// <summary>Where the cups of a brew start, in turn.</summary>
    public List<SceneObject> coffeeCups = [];

    private int _hitCount;
    private int _cupIndex;
    private bool _isBusy;

    public int HitCount => _hitCount;

    /// <summary>A brew of the last move may still win the level.</summary>
    public bool Playing => _isBusy;

    protected override NeighbourRule Neighbours => NeighbourRule.Standard;

    public override bool CanItContainChip() => false;

    public override IEnumerable<string> GetAnimationNames() => ["Hit", "idle", "hit1", "hit2", "hit3", "hit4"];

    public override IEnumerable<string> GetSoundNames() => ["Hit", "Brew"];

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        animator?.Play("idle");
        _hitCount = 0;
        SetLayer(1);
    }

    public void OnSetup(Slot slot) { }

    /// <summary>Gives no reward, whatever it does.</summary>
    public override int Hit(HitContext? context)
    {
        if (IsRepeat(context, Once.PerGroup))
            return 0;
        this.context = context;
        var before = _hitCount++;
        sound?.Play("Hit");
        SetLayer(_hitCount % HitsPerBrew + 1);
        if (before < HitsPerBrew - 1)
            animator?.Play($"hit{before + 1}");
        else
        {
            _hitCount = 0;
            StartRoutine(CollectingCoffee());
        }
        return 0;
    }

    /// <summary>The next cup in turn, starting with the second.</summary>
    public SceneObject GetCoffeeCup()
    {
        _cupIndex = (_cupIndex + 1) % coffeeCups.Count;
        return coffeeCups[_cupIndex];
    }

    public List<SceneObject> GetCoffeeCupArray() => coffeeCups;

    public Vector3 GetGoalPosition() => GetCoffeeCup().Position;

    public Sprite GetGoalSprite() => CupPicture;

    public IEnumerator CollectingCoffee()
    {
        _isBusy = true;
        animator?.Play("hit4");
        sound?.Play("Brew");
        yield return null;
        Project.onSlotContentPrepareToDestroy.Invoke(this);
        yield return Wait.Seconds(CupSeconds);
        Project.onSlotContentPrepareToDestroy.Invoke(this);
        yield return Wait.Seconds(CupSeconds + SettleSeconds);
        _isBusy = false;
    }

    /// <summary>Takes it off the board with its destroying effect, once its goal has had enough.</summary>
    public void Remove()
    {
        if (IsDead || destroying)
            return;
        destroying = true;
        EmitEffect(destroyingEffect);
        foreach (var cell in slots)
            cell.DetachContent(this);
        Kill();
    }

    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (!_isBusy)
            base.OnChipPrepareToDestroyed(content);
    }
}

/// <summary>Counts cups of coffee. Once it has enough, every coffee maker leaves the board.</summary>
public sealed class CoffeeMakeGoal : Chips.HitCountingGoal
{
    public override void ShowValue(TargetCounter counter)
    {
        if (count > 0)
        {
            counter.ShowValue($"{count}");
            return;
        }
        foreach (var maker in Slot.allActive.Values.Select(cell => cell.GetCurrentContent()).OfType<CoffeeMaker>().Distinct().ToList())
            maker.Remove();
        counter.Complete();
    }
}
