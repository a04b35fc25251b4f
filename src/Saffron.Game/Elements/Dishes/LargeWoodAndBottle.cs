namespace Saffron.Game.Elements.Dishes;

/// <summary>A crate of bottles. Every chip matched beside it breaks one, so a match along it breaks several.</summary>
public sealed class LargeWoodAndBottle : LayeredBigBlock, IDish, IGoalContentFromElement
{
    public const int Most = 6;

    public List<SceneObject> bottles = [];

    private bool _initialized;

    public int Count => bottles.Count(bottle => bottle.IsActive);

    protected override NeighbourRule Neighbours => NeighbourRule.WithoutContext;

    public override int GetLayerCount() => Most;

    public int PartsIn(SlotContent placed) => Math.Clamp(placed[LevelKeys.Layer].Int, 0, Most);

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Hit"];

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        layer = info[LevelKeys.Layer].Int;
        if (!_initialized)
            OnChangeLayer(layer);
        _initialized = true;
    }

    /// <summary>The bottle just broken; the first once the crate goes.</summary>
    public Vector3 GetGoalPosition() => bottles[Math.Clamp(layer, 0, bottles.Count - 1)].Position;

    public Sprite GetGoalSprite() => bottles[0].Get<SpriteRenderer>()!.Sprite!;

    /// <summary>Silent, and reports nothing, until the level has set it up.</summary>
    public override void OnChangeLayer(int layer)
    {
        for (var i = 0; i < bottles.Count; i++)
            bottles[i].SetActive(i < layer);
        if (!_initialized)
            return;
        ShowHit(GetGoalPosition());
        Project.onSlotContentPrepareToDestroy.Invoke(this);
    }
}

public sealed class LargeWoodAndBottleGoal : DishGoal<LargeWoodAndBottle>;
