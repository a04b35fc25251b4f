/*
 * Keeps a column of coloured pieces in two parallel lists, where index i is the row i cells above
 * the anchor, and counts the pieces left in the layer field. Hit turns each kind of hit into an
 * index, and DestroyElement alone takes the piece, marks its colour Unknown, reports it to the
 * goal and kills the block when none is left. Set-up must run first, since it fills the colours
 * that the choice of piece relies on.
 */
namespace Saffron.Game.Elements.Dishes;

/// <summary>
/// A skewer of coloured pieces, one a row. A chip matched beside it takes a piece of its colour, a blast the piece of the row it
/// strikes, and a strike or a missile any piece. It goes with its last piece, with no destroying routine.
/// </summary>
public sealed class Skewer : LayeredBigBlock, IColoredParts
{
    public const string ColorKeyFormat = "elements_{0}";

    public IEffect? destroyEffect;

    /// <summary>One a row from the anchor up, each with its picture as the child "Icon".</summary>
    public List<SceneObject> elements = [];

    public List<ItemColor> colors = [];

    /// <summary>
    /// Colour of the last matched chip that found a piece here; a hit without a context reads it to
    /// choose the piece.
    /// </summary>
    private ItemColor _targetColor = ItemColor.Unknown;

    public Skewer() => size = new(1, 4);

    public SceneObject? CollectedObject { get; private set; }

    public int Count => colors.Count(color => !color.IsUnknown());

    public override int destroyLayerReward => 3;

    public override int GetLayerCount() => elements.Count;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Hit"];

    public override IEnumerable<int2> Shape() => HugeCake.Columns(size);

    public IEnumerable<ItemColor> ColorsIn(SlotContent placed) =>
        Enumerable.Range(0, placed[LevelKeys.Layer].Int).Select(i => placed[ColorKeyFormat.FormatText(i)].ItemColor);

    /// <summary>
    /// Empty because Hit does not go through the base: DestroyElement lowers the layer and shows
    /// the loss itself.
    /// </summary>
    public override void OnChangeLayer(int layer) { }

    public override IEnumerator Destroying() { yield break; }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        layer = info[LevelKeys.Layer].Int;
        colors.Clear();
        for (var i = 0; i < layer; i++)
        {
            var color = info[ColorKeyFormat.FormatText(i)].ItemColor;
            // A piece placed without a colour draws one here, so that afterwards Unknown can mean
            // only a piece already taken.
            colors.Add(color.IsUnknown() ? ItemColorUtils.physiscalColors.GetRandom() : color);
        }
        PaintedParts.Show(elements, colors, layer);
    }

    public bool IsElementAvailable(int index) => index >= 0 && index < elements.Count && elements[index].Find(Pieces.IconName)!.IsActive;

    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (NeighbourRule.ChipsWithoutContext.Accepts(this, content) && content is IColored { color: var color } && colors.Contains(color))
        {
            // Must be set before the hit, which passes no context and so cannot carry the colour
            // itself.
            _targetColor = color;
            slot!.HitAndScore();
        }
    }

    /// <summary>
    /// A bomb's cell picks the row by its height above the anchor: with the anchor at y 3, a cell
    /// at y 5 gives index 2. If that piece is gone, a random one goes instead; an index past the
    /// group or an empty cell takes nothing.
    /// </summary>
    public override int Hit(HitContext? context) => context switch
    {
        null => _targetColor.IsUnknown() ? 0 : DestroyElement(colors.IndexOf(_targetColor)),
        { reason: HitReason.PointExplosion or HitReason.RocketExplosion } => DestroyRandomElement(),
        { reason: HitReason.BombExplosion, group: null } => 0,
        { reason: HitReason.BombExplosion, index: < 0 } => DestroyRandomElement(),
        { reason: HitReason.BombExplosion, group: var group, index: var index } => index < group.Length && group[index] is { } cell
            ? IsElementAvailable(cell.y - slot!.y) ? DestroyElement(cell.y - slot.y) : DestroyRandomElement()
            : 0,
        _ => 0,
    };

    public int DestroyRandomElement()
    {
        // The draw is among colours, not pieces: red, red, blue offers two choices, and red then
        // takes the lowest red piece.
        var left = colors.Where(color => !color.IsUnknown()).Distinct().ToList();
        return left.Count == 0 ? 0 : DestroyElement(colors.IndexOf(left.GetRandom()));
    }

    public int DestroyElement(int index)
    {
        // Also turns away the -1 that IndexOf gives for a colour no longer present, and rows above
        // the number of pieces placed.
        if (!IsElementAvailable(index) || index >= colors.Count)
            return 0;
        var element = elements[index];
        var icon = element.Find(Pieces.IconName)!;
        if (destroyEffect is not null && Content.Emit(destroyEffect) is { } burst)
        {
            burst.Object.Position = element.Position;
            // The burst needs the colour before it is overwritten with Unknown below.
            burst.Repaint(colors[index]);
            burst.Play();
        }
        Play("Hit");
        icon.SetActive(false);
        colors[index] = ItemColor.Unknown;
        CollectedObject = element;
        ElementGoal<Skewer>.Collect(this, icon.Position, icon.Get<SpriteRenderer>()?.Sprite);
        if (--layer < 1)
            Kill();
        return destroyReward;
    }
}

public sealed class SkewerGoal : ElementGoal<Skewer>
{
    protected override int PartsOf(Skewer skewer) => skewer.Count;
}
