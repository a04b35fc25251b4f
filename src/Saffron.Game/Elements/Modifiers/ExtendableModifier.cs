using System.Xml.Linq;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>An arrow that grows the board: a hit through a matchable chip on it adds a cell on its side, and it moves on there.</summary>
public sealed class ExtendableModifier : ElementModifier
{
    public const string moveDirectionKey = "direction";

    public Side moveDirection;

    public Side MoveDirection
    {
        get => moveDirection;
        set
        {
            moveDirection = value;
            UpdateDirection();
        }
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info) => MoveDirection = (Side)info[moveDirectionKey].Int;

    /// <summary>Points its arrow, and goes at once when a cell already stands where it points.</summary>
    public void UpdateDirection()
    {
        foreach (var side in Utils.straightSides)
            Object.Find($"Arrow{side}")?.SetActive(side == moveDirection);
        if (slot is { } cell && Slot.HasSlot(cell.position + moveDirection) is not null)
            Hide();
        RebuildSlotRenderer();
    }

    public static void RebuildSlotRenderer()
    {
        var template = ContentCatalog.Get<SlotRenderer>(BoardTemplates.Board);
        foreach (var renderer in ILiveContent.GetAll<SlotRenderer>(original: template))
            renderer.Rebuild([.. Slot.all.Keys]);
    }

    public override int Hit(HitContext? context)
    {
        if (slot?.GetCurrentContent() is not IChip chip || chip is ICannotMatch || chip.colored?.color.IsColored() != true)
            return 0;
        if (!CanBeHit)
            return 0;
        var there = slot.position + moveDirection;
        if (Slot.HasSlot(there) is null)
            Grow(there);
        RebuildSlotRenderer();
        return base.Hit(context);
    }

    private void Grow(int2 there)
    {
        var cell = FieldBuilder.CreateSlot(there, FieldAssistant.main.sceneFolder);
        // Where the level gives each cell its own ways to fall, a grown cell falls as the one it grew from: falling down between
        // cells that fall up, its chip and the one under it would change places for ever.
        cell.falling.Clear();
        foreach (var side in slot!.falling.Keys)
            cell.falling[side] = null;
        BoardLinks.Rebuild();
        if (FieldAssistant.main.CreateNewContent(this, cell) is ExtendableModifier next)
            next.MoveDirection = moveDirection;
        // A grown cell takes over this one's floor tile, unpainted.
        if (slot.GetModifier<Tile>() is { } tile && FieldAssistant.main.CreateNewContent(tile, cell) is Tile copy)
        {
            copy.layer = Tile.Unpainted;
            copy.OnChangeLayer(Tile.Unpainted);
        }
    }

    public override IEnumerator Destroying()
    {
        yield break;
    }

    public override void Serialize(XElement xContent) => xContent.SetAttributeValue(moveDirectionKey, moveDirection);

    public override void Deserialize(XElement xContent, SlotContent slotContent) => LevelKeys.RestoreSide(xContent, slotContent, moveDirectionKey);
}
