namespace Saffron.Game.Elements.Dishes;

/// <summary>A crate of bottles. Every chip matched beside it breaks one, so a match along it breaks several.</summary>
public sealed class LargeWoodAndBottle : RowOfParts
{
    public const int Most = 6;

    public List<SceneObject> bottles = [];

    private bool _initialized;

    protected override List<SceneObject> Parts => bottles;

    protected override NeighbourRule Neighbours => NeighbourRule.WithoutContext;

    public override int GetLayerCount() => Most;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        layer = info[LevelKeys.Layer].Int;
        if (!_initialized)
            OnChangeLayer(layer);
        _initialized = true;
    }

    /// <summary>The bottle just broken; the first once the crate goes.</summary>
    public override Vector3 GetGoalPosition() => bottles[Math.Clamp(layer, 0, bottles.Count - 1)].Position;

    /// <summary>Silent, and reports nothing, until the level has set it up.</summary>
    public override void OnChangeLayer(int layer)
    {
        ShowUpTo(layer);
        if (!_initialized)
            return;
        ShowHit(GetGoalPosition());
        Project.onSlotContentPrepareToDestroy.Invoke(this);
    }
}

public sealed class LargeWoodAndBottleGoal : DishGoal<LargeWoodAndBottle>;
