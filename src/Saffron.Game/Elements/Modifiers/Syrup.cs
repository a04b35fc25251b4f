using Saffron.Game.Elements.Chips;
using Saffron.Game.Level.Dialogues;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>Syrup poured over a chip. It takes its cell's hits in the chip's place, and one hit, or a match beside it, clears it.</summary>
public sealed class Syrup : ElementModifier, IModifierBlockChip
{
    public SlotRenderer slotRenderer = null!;

    public override int destroyReward => 1;

    protected override NeighbourRule Neighbours => NeighbourRule.Standard;

    protected override bool HearsLevelCreate => true;

    public override IEnumerator Destroying()
    {
        Rebuild();
        Play("Destroying");
        yield break;
    }

    /// <summary>Makes the pool if the board has none, over the cells that the level pours syrup on.</summary>
    public void EmitRenderer() => CellPainting.Cover(this, slotRenderer);

    /// <summary>Draws the pool over the syrup that is left; one that has begun to go is no longer in it.</summary>
    public void Rebuild()
    {
        EmitRenderer();
        var poured = GetAll<Syrup>(static syrup => syrup is { destroying: false, slot: not null });
        CellPainting.Shared(slotRenderer, out _).Rebuild([.. poured.Select(static syrup => syrup.slot!.position)]);
    }

    /// <summary>A match in its cell or beside it, of any colour; a stone does not count.</summary>
    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (destroying || content == this || content.context?.reason != HitReason.Matching || content is StoneChip or not IChip)
            return;
        if (DistanceTo(content) <= 1)
            slot!.HitAndScore();
    }

    protected override void OnLevelCreated()
    {
        if (!CellPainting.Exists(slotRenderer))
            Rebuild();
    }
}

/// <summary>Lifts the pool of syrup over the dimmed screen while the chef explains it.</summary>
public sealed class SyrupRenderer : Component
{
    public const int OverDimOrder = 220, BoardOrder = 10;

    private SortingGroup? sortingGroup;

    protected override void OnStart()
    {
        sortingGroup = Get<SortingGroup>();
        Dialogue.onShow.Add(OnShow);
        Dialogue.onComplete.Add(OnComplete);
    }

    protected override void OnDestroy()
    {
        Dialogue.onShow.Remove(OnShow);
        Dialogue.onComplete.Remove(OnComplete);
    }

    private void OnShow()
    {
        if (sortingGroup is not null)
            (sortingGroup.Layer, sortingGroup.Order) = (ConstVariable.LAYER_ID_UI, OverDimOrder);
    }

    private void OnComplete()
    {
        if (sortingGroup is not null)
            (sortingGroup.Layer, sortingGroup.Order) = (ConstVariable.LAYER_ID_SLOTFRONT, BoardOrder);
    }
}
