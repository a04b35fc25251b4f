using System.Xml.Linq;
using Saffron.Game.Level.Hud;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>
/// A floor tile, painted once and for good: by a blast or a missile, or by a match that takes in a bomb or a painted tile. The
/// painted tiles are drawn as one floor.
/// </summary>
public sealed class Tile : ISlotModifier, ILayered, IGoalExclusive, INeedToBeSetup
{
    public const int Unpainted = 2, Painted = 1;

    public SlotRenderer slotRenderer = null!;

    public IEffect? layerDownEffect;

    public int layer { get; set; } = Unpainted;

    public int destroyLayerReward => 3;

    public int GetLayerCount() => Unpainted;

    public void OnChangeLayer(int layer) { }

    protected override bool HearsLevelCreate => true;

    public override int Hit(HitContext? context)
    {
        if (layer == Painted || slot?.GetCurrentContent() is not (IBomb or SimpleChip))
            return 0;
        if (PaintedBy(context))
            LayerDown(context!);
        return layer == Painted ? destroyLayerReward : 0;
    }

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is CollectionGoal { target: var target } && EqualContent(target);

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => SetLayer(layer = info[LevelKeys.Layer].Int);

    public void OnSetup(Slot slot) { }

    public override void Serialize(XElement xContent) => xContent.SetAttributeValue(LevelKeys.Layer, layer);

    public override void Deserialize(XElement xContent, SlotContent slotContent) => LevelKeys.Restore(xContent, slotContent);

    /// <summary>Paints it: the goal hears of it as of a destruction, and the floor grows.</summary>
    public void LayerDown(HitContext context)
    {
        this.context = context;
        SetLayer(--layer);
        Project.onSlotContentPrepareToDestroy.Invoke(this);
        EmitEffect(layerDownEffect);
        Rebuild();
    }

    public void Rebuild()
    {
        var painted = GetAll<Tile>(static tile => tile is { layer: Painted, slot: not null });
        CellPainting.Shared(slotRenderer, out _).Rebuild([.. painted.Select(static tile => tile.slot!.position)]);
    }

    private bool PaintedBy(HitContext? hit) => hit switch
    {
        { reason: HitReason.BombExplosion or HitReason.RocketExplosion } => true,
        { reason: HitReason.Matching, group: { } cells } => slot?.GetCurrentContent() is IBomb || cells.Any(static cell =>
            cell.GetCurrentContent() is IBomb || cell.GetModifier<Tile>() is { layer: Painted }),
        _ => false,
    };

    /// <summary>The floor under every painted tile, one for the board.</summary>
    public void EmitRenderer() => CellPainting.Shared(slotRenderer, out _);

    protected override void OnLevelCreated()
    {
        if (!CellPainting.Exists(slotRenderer))
            Rebuild();
    }
}

/// <summary>Paint so many tiles, or every one.</summary>
public sealed class TileGoal : CollectionGoal
{
    private const int UnpaintedWeight = 3;

    public static bool CheckTiles(ISlotContent content) => content.layered?.layer != Tile.Painted;

    protected override int Remaining => toDestroyAllTargets ? Count<ISlotContent>(CheckTiles, target) : count;

    /// <summary>Asking for all, a level asks for the tiles that it lays unpainted.</summary>
    public override int GetTargetValue(LevelDesign design, LevelGoalInfo info) => toDestroyAllTargets
        ? design.Placed().Count(placed => placed.Entry.name == target.Name && placed.Entry[LevelKeys.Layer].Int != Tile.Painted)
        : base.GetTargetValue(design, info);

    public override void ShowValue(TargetCounter counter) => ShowRemaining(counter, Remaining);

    public override int GetAssess(Slot slot) =>
        10 * slot.Content().Count(target.EqualContent) + (slot.GetModifier<Tile>() is { layer: Tile.Unpainted } ? UnpaintedWeight : 0);
}
