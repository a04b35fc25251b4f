namespace Saffron.Game.Elements.Machines;

/// <summary>
/// A cracker with three lives, shown on it. Each hit, once a match or blast, takes one; the last pulls it, and a moment later the
/// power-up that the level names stands in the cell right of its anchor.
/// </summary>
public sealed class ChristmasCracker : LayeredBigBlock, IFixedLayers
{
    public const string KEY_BOMB_TITLE = "Power-up", KEY_BOMB_REF = "bomb";

    public const int Lives = 3;

    public static readonly string[] KEY_BOMB_ARRAY = ["Jam", "SimpleBomb", "HorizontalBomb", "VerticalBomb", "Cake"];

    private const float PopSeconds = 0.3f;

    /// <summary>What it leaves behind; none when the level names no such template.</summary>
    public ISlotContent? bombReference;

    public ChristmasCracker() => size = new(2, 1);

    public override int GetLayerCount() => Lives;

    protected override NeighbourRule Neighbours => NeighbourRule.OncePerContext;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        // Shows its lives without the effect and sound of losing one.
        SetLayer(layer = Lives);
        bombReference = Content.GetTemplate<ISlotContent>(info[KEY_BOMB_REF].Text ?? "");
    }

    /// <summary>Shows the lives left.</summary>
    public override void OnChangeLayer(int layer) => ShowLayerDown(layer);

    public override int Hit(HitContext? context)
    {
        if (IsRepeat(context, Once.PerGroup))
            return 0;
        this.context = context;
        return base.Hit(context);
    }

    public override IEnumerator Destroying()
    {
        // The routine outlives the cracker. With no cell or no power-up there is nothing to place.
        if (slot is { } anchor && Slot.HasActiveSlot(anchor.x + 1, anchor.y) is { } cell && bombReference is not null)
            Yielder.ToRoutine(AddBomb(bombReference, cell));
        return StandardDestroying();
    }

    /// <summary>Puts the power-up in a cell, which takes no hits meanwhile.</summary>
    public static IEnumerator AddBomb(ISlotContent template, Slot cell)
    {
        cell.isActiveSlot = false;
        yield return Wait.Seconds(PopSeconds);
        if (!cell.Exists())
            yield break;
        cell.isActiveSlot = true;
        FieldAssistant.main.Add(template, cell);
    }
}
