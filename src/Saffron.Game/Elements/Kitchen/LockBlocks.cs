using System.Xml.Linq;
using Saffron.Game.Rules.Match;

namespace Saffron.Game.Elements.Kitchen;

/// <summary>Locks the chip in its cell: it takes that chip's colour, keeps it from falling, and breaks at the first hit.</summary>
public sealed class SimpleLockBlock : ElementBlock, IColored, IDestroyByInsideChip
{
    public ItemColor color { get; set; } = ItemColor.Unknown;

    public override int destroyReward => 1;

    protected override NeighbourRule? Neighbours => null;

    public override bool CanItContainChip() => true;

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "StackChanged"];

    // The cell's chip has its colour by now, since plain chips are set up before any lock.
    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        slot.gravity = false;
        Repaint(this, slot.chip is IColored chip && chip.color.IsPhysicalColor() ? chip.color : ItemColor.Unknown);
    }

    // Its colour comes from its chip, so it keeps nothing of its own.
    public override void Serialize(XElement xContent) { }

    public override void Deserialize(XElement xContent, SlotContent slotContent) { }

    public override IEnumerator Destroying()
    {
        Play("Destroying");
        yield break;
    }

    public override void OnKill()
    {
        base.OnKill();
        Release(this);
    }

    /// <summary>Frees its cell, so that the chip in it falls again.</summary>
    internal static void Release(ISlotContent lockBlock)
    {
        if (lockBlock.slot is not { } cell)
            return;
        if (cell.block == lockBlock)
            cell.block = null;
        cell.gravity = true;
    }
}

/// <summary>
/// A lock with a number, for levels of dragged chains. A chain of its colour counts it down by its plain chips as it is dragged;
/// letting go takes that many layers at once.
/// </summary>
public sealed class LockBlock : LayeredBlock, IColored
{
    public const int ScorePerLayer = 20;

    public LockCounter counter = null!;

    public bool pressed;

    /// <summary>The layers that the next hit takes, from the chain just let go.</summary>
    public int damage;

    public ItemColor color { get; set; }

    public override int destroyReward => 1;

    protected override NeighbourRule? Neighbours => null;

    public override int GetLayerCount() => 99;

    public override bool CanItContainChip() => true;

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "StackChanged"];

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        counter.Show(layer);
        slot.gravity = false;
    }

    public override void OnPress()
    {
        base.OnPress();
        pressed = true;
        Project.onStackCountChanged.Add(OnStackCountChanged);
        Project.onReleaseStack.Add(OnReleaseStack);
    }

    public override void OnUnpress()
    {
        base.OnUnpress();
        pressed = false;
        Unsubscribe();
        counter.Show(layer);
    }

    public override int Hit(HitContext? context)
    {
        if (damage == 0)
            return base.Hit(context);
        var reward = 0;
        for (; damage > 0; damage--)
            reward += base.Hit(context);
        return reward;
    }

    public override void OnChangeLayer(int layer)
    {
        SessionInfo.current?.AddScorePoint(ScorePerLayer);
        if (pressed)
            OnUnpress();
        if (!context.IsBlast)
            sound?.Play("LayerDown");
        animator?.Play("LayerDown");
        EmitEffect(hitEffect);
        counter.Show(layer);
    }

    public void OnStackCountChanged()
    {
        if (!pressed || SessionInfo.current?.rule is not MatchChainRule chain)
            return;
        var remaining = layer - PlainChips(chain.slot_stack);
        counter.Show(Math.Max(0, remaining), visible: remaining > 0);
        sound?.Play("StackChanged");
    }

    public void OnReleaseStack(List<Slot> cells) => damage = pressed ? PlainChips(cells) : 0;

    public override IEnumerator Destroying()
    {
        counter.Show(0, visible: false);
        SimpleLockBlock.Release(this);
        if (!context.IsBlast)
            sound?.Play("Destroying");
        animator?.Play("Destroying");
        yield break;
    }

    public override void OnKill()
    {
        Unsubscribe();
        base.OnKill();
    }

    // Over the dim of a booster, so that its number can still be read.
    protected override void OnUpdate() =>
        counter.Raise(SessionInfo.current?.mBooster is not null);

    private static int PlainChips(IEnumerable<Slot> cells) => cells.Count(cell => cell is { block: null, chip: SimpleChip });

    private void Unsubscribe()
    {
        Project.onStackCountChanged.Remove(OnStackCountChanged);
        Project.onReleaseStack.Remove(OnReleaseStack);
    }
}

/// <summary>Shows a number of up to two digits with the board's number pictures.</summary>
public sealed class LockCounter : Component
{
    public const string Digits = "colored/number-{0}";

    /// <summary>In cells: how far each of two digits stands from the middle.</summary>
    public const float DigitShift = 0.1f;

    private const int Raised = 1000;

    public static readonly Vector3 Baseline = Pieces.Cells(0, -0.12f).WithZ();

    public SpriteRenderer tens = null!, ones = null!;

    private bool raised;

    /// <summary>What it shows, when it shows anything.</summary>
    public int Number { get; private set; }

    public bool IsShown => Object.IsActive;

    public void Show(int number, bool visible = true)
    {
        Number = number = Math.Clamp(number, 0, 99);
        Object.SetActive(visible);
        tens.Object.SetActive(number >= 10);
        tens.Sprite = Digits.FormatText(number / 10);
        ones.Sprite = Digits.FormatText(number % 10);
        ones.Object.LocalPosition = Pieces.Cells(number >= 10 ? DigitShift : 0, 0).WithZ() + Baseline;
    }

    /// <summary>Lifts the number from among the chips to over the popups' dim, and back.</summary>
    public void Raise(bool up)
    {
        if (raised == up)
            return;
        raised = up;
        foreach (var digit in (SpriteRenderer[])[tens, ones])
            (digit.Layer, digit.Order) = up ? (ConstVariable.LAYER_ID_POPUP, Raised) : (ConstVariable.LAYER_ID_CHIPS, Pieces.Blocks.order + 10);
    }
}
