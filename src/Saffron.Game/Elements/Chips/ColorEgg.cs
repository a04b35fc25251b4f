/*
 * Runs a seven-layer egg whose colour moves on each time the game starts waiting for a move. A
 * chip destroyed beside it leaves its colour in _sourceColor, and Hit compares that with the egg's
 * own. An accepted hit goes to the base class, and the layer change then plays as a routine,
 * during which further hits are refused.
 */
namespace Saffron.Game.Elements.Chips;

/// <summary>Changes colour with every move, and counts down when that colour is matched beside it or an explosion hits it.</summary>
public sealed class ColorEgg : LayeredChip, IColored, IFixedLayers, ICannotMatch
{
    public const float TurnSeconds = 0.233f;

    private static readonly ItemColor[] _totalColors = [ItemColor.Red, ItemColor.Yellow, ItemColor.Blue, ItemColor.Green];
    private static readonly NeighbourRule AnyColor = new() { ColorBombs = false };

    /// <summary>The colour of the chip that was destroyed beside it last.</summary>
    private ItemColor _sourceColor = ItemColor.Unknown;

    private bool isTurning;

    public ItemColor color { get; set; }

    protected override NeighbourRule Neighbours => AnyColor;

    public override int GetLayerCount() => 7;

    public override void Initialize()
    {
        base.Initialize();
        SetLayer(layer = GetLayerCount());
        // Paired with the removal in OnKill; without that, a killed egg would still be repainted
        // at every move.
        Project.onStartWaitingNextMove.Add(ChangeColor);
    }

    public override void OnKill()
    {
        Project.onStartWaitingNextMove.Remove(ChangeColor);
        base.OnKill();
    }

    public override void OnSetup(Slot slot) => Repaint(this, _totalColors[0]);

    /// <summary>A colour outside the cycle is followed by the cycle's first.</summary>
    public void ChangeColor() => Repaint(this, _totalColors[(Array.IndexOf(_totalColors, color) + 1) % _totalColors.Length]);

    public override int Hit(HitContext? context)
    {
        // Refused before the context is stored, so a hit during a turn or a repeat from the same
        // group leaves no trace.
        if (isTurning || IsRepeat(context, Once.PerGroup))
            return 0;
        this.context = context;
        if (!context.IsExplosion && color != _sourceColor)
            return 0;
        // Spent here, so that one match cannot also pay for a later hit.
        _sourceColor = ItemColor.Unknown;
        return base.Hit(context);
    }

    public override void OnChangeLayer(int layer) => StartRoutine(ChangingLayer());

    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        // Recorded before the base handler runs, so that a hit arising from it compares against
        // the fresh colour. Blasts are left out.
        if (content is IChip and IColored chip && DistanceTo(content) <= 1 && content.context is { IsBlast: false })
            _sourceColor = chip.color;
        base.OnChipPrepareToDestroyed(content);
    }

    private IEnumerator ChangingLayer()
    {
        isTurning = true;
        Play("rotate");
        EmitEffect(hitEffect);
        yield return Wait.Seconds(TurnSeconds);
        SetLayer(layer);
        isTurning = false;
        if (layer == 1)
            Sounds.Play("ColorEgg/LastLayer");
    }
}
