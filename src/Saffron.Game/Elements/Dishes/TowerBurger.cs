/*
 * Shrinks a one-column block from the top as its layers go. OnChangeLayer redraws the burger,
 * reports the layer to the goal, then cuts the size, releases the cell above the new top and sets
 * the block up again on the cells left. The anchor stays at the bottom, so a row's height above it
 * is also its layer's index.
 */
namespace Saffron.Game.Elements.Dishes;

/// <summary>A burger a layer a row high. Each hit, or each match beside it, takes its top layer, and frees that row's cell.</summary>
public sealed class TowerBurger : LayeredBigBlock, IFixedLayers
{
    public SceneObject top = null!, bottom = null!, smallBurger = null!;

    /// <summary>The middle layers, bottom to top.</summary>
    public List<SceneObject> bodyList = [];

    public IEffect? layerDownEffect;

    private int2 _initializeSize;

    public TowerBurger() => size = new(1, 4);

    public override int destroyLayerReward => 3;

    public override int GetLayerCount() => size.y;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Hit"];

    public override IEnumerable<int2> Shape() => HugeCake.Columns(size);

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        layer = size.y;
        _initializeSize = size;
    }

    /// <summary>
    /// Repeats within one group are refused, so a blast that covers several rows does not take a
    /// layer for each.
    /// </summary>
    protected override bool Accepts(HitContext? hit) => !IsRepeat(hit, Once.PerGroup);

    /// <summary>Only the rows that it still stands in count as beside it.</summary>
    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        // With the anchor at y 2 and three layers left, only cells at y 2 to 4 count, and the chip
        // must be at most one straight step from one of them.
        if (content.slot is { position: var there } && NeighbourRule.OncePerContext.Accepts(this, content)
            && slots.Exists(cell => cell.y < slot!.y + layer && cell.position.FourSideDistanceTo(there) <= 1))
            slot!.HitAndScore(content.context);
    }

    /// <summary>
    /// The three helpers read the layer field, not the parameter, so the field must already hold
    /// the new count.
    /// </summary>
    public override void OnChangeLayer(int layer)
    {
        Play("Hit");
        UpdateBurger();
        LayerDownEffect();
        CollectGoal();
        size = size with { y = layer };
        // Going from four layers to three frees the cell three above the anchor; clearing its
        // block lets the slot stop pointing at the burger.
        if (Slot.HasSlot(slot!.position + new int2(0, layer)) is { } freed && slots.Remove(freed))
            freed.block = null;
        BigObjectHelper.Setup(slot, slots, this);
    }

    public override IEnumerator Destroying()
    {
        CollectGoal();
        return StandardDestroying();
    }

    public void UpdateBurger()
    {
        var tall = layer >= 2;
        top.SetActive(tall);
        bottom.SetActive(tall);
        smallBurger.SetActive(!tall);
        top.LocalPosition = Pieces.Cells(0, layer - 1).WithZ();
        // The top and bottom take two layers, so four layers show two middle ones, three show one
        // and two show none; a single layer is drawn as the small burger.
        for (var i = 0; i < bodyList.Count; i++)
            bodyList[i].SetActive(tall && i < layer - 2);
    }

    public void LayerDownEffect() => EmitEffect(layerDownEffect, Object.Position + Pieces.Cells(0, layer).WithZ());

    public void CollectGoal() => ElementGoal<TowerBurger>.Collect(this, Object.Position + Pieces.Cells(0, layer).WithZ());
}

public sealed class TowerBurgerGoal : ElementGoal<TowerBurger>
{
    protected override int PartsOf(TowerBurger tower) => tower.destroying ? 0 : tower.layer;

    /// <summary>
    /// Complete only once no burger with layers is left standing; one being destroyed no longer
    /// holds the goal back.
    /// </summary>
    public override bool IsComplete() => !Contains<TowerBurger>(static tower => !tower.destroying && tower.layer > 0);
}
