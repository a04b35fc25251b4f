namespace Saffron.Game.Elements.Machines;

/// <summary>
/// A stack of cheese over a grater. Every hit grinds a row: the stack slides down a cell, the top cell of its column is given back to
/// the board, and the row flies to the goal. The hit that leaves one row grinds that one too.
/// </summary>
public sealed class CheeseGrinder : LayeredBigBlock, IFixedLayers
{
    public const int Reward = 3;

    public const string Picture = "machines/cheese-row";

    /// <summary>The rows of cheese, from the grater up.</summary>
    public List<SceneObject> elements = [];

    /// <summary>The casing of each row, which goes with the row's cell.</summary>
    public List<SceneObject> casing = [];

    /// <summary>The stack, which slides down a cell for each row ground.</summary>
    public SceneObject cheese = null!;

    /// <summary>Slides a second.</summary>
    public float cheeseMoveSpeed = 1;

    public int2 initializeSize;

    public SceneObject this[int row] => elements[row];

    public override int destroyLayerReward => Reward;

    protected override NeighbourRule Neighbours => NeighbourRule.OncePerContext;

    public override int GetLayerCount() => size.y;

    /// <summary>The row that the last grind took, which by then lies over the grater.</summary>
    private SceneObject GroundRow => elements[Math.Clamp(initializeSize.y - layer - 1, 0, elements.Count - 1)];

    public override void OnSetupByContentInfo(Slot slot, SlotContent info) => OnSetup(slot);

    public override void OnSetup(Slot slot)
    {
        layer = size.y;
        initializeSize = size;
    }

    public override void OnChangeLayer(int layer)
    {
        Play("Hit");
        StartRoutine(Grind());
        CollectGoal();
        size = size with { y = layer };
        var anchor = slot!;
        if (Slot.HasSlot(anchor.position + new int2(0, layer)) is { } freed)
        {
            freed.DetachContent(this);
            slots.Remove(freed);
            casing.ElementAtOrDefault(layer)?.SetActive(false);
        }
        BigObjectHelper.Setup(anchor, slots, this);
        if (layer == 1)
            anchor.HitAndScore();
    }

    public override IEnumerator Destroying()
    {
        CollectGoal();
        return StandardDestroying();
    }

    public IEnumerator Grind()
    {
        var row = GroundRow;
        animator?.Play("Grind");
        EmitEffect(hitEffect, row.Position);
        yield return MoveCheeseDown(row);
    }

    /// <summary>Two grinds in quick succession slide at once, and each ends by putting the stack where the rows left put it.</summary>
    public IEnumerator MoveCheeseDown(SceneObject row)
    {
        var start = cheese.LocalPosition;
        var end = start - new Vector3(0, Project.CellSize, 0);
        for (var t = 0f; t < 1; t += Time.Delta * cheeseMoveSpeed)
        {
            var u = Math.Clamp(t, 0, 1);
            cheese.LocalPosition = Vector3.Lerp(start, end, u);
            row.LocalScale = new(1, 1 - u, 1);
            yield return Wait.EndOfFrame;
        }
        cheese.LocalPosition = new(0, (initializeSize.y - layer) * -Project.CellSize, 0);
        row.LocalScale = new(1, 0, 1);
        yield return null;
    }

    // Only the cells that the stack still fills count as its sides.
    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (slot is not { } anchor || content.slot is not { } there || destroying)
            return;
        var beside = slots.Any(cell => cell.y < anchor.y + layer && cell.position.FourSideDistanceTo(there.position) <= 1);
        if (beside && Neighbours.Accepts(this, content))
            anchor.HitAndScore(content.context);
    }

    private void CollectGoal() => ElementGoal<CheeseGrinder>.Collect(this, GroundRow.Position, Picture);
}

/// <summary>Counts the rows of cheese left to grind.</summary>
public sealed class CheeseGrinderGoal : ElementGoal<CheeseGrinder>
{
    public override bool IsComplete() => !Contains<CheeseGrinder>(static grinder => grinder.layer > 0);

    protected override int PartsOf(CheeseGrinder grinder) => grinder.layer;
}
