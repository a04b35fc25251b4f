namespace Saffron.Game.Elements.Dishes;

/// <summary>A board of sausages. Every chip matched beside it takes one, so a match along it takes several.</summary>
public sealed class Sausage : RowOfParts
{
    public const int Most = 8;

    public List<SceneObject> elements = [];

    protected override List<SceneObject> Parts => elements;

    public override int GetLayerCount() => Most;

    /// <summary>A board placed with none left holds no goal back.</summary>
    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        layer = info[LevelKeys.Layer].Int;
        ShowUpTo(layer);
    }

    public override Vector3 GetGoalPosition() => Centre;

    public override void OnChangeLayer(int layer)
    {
        var taken = elements[Math.Min(layer, elements.Count - 1)].Position;
        ShowUpTo(layer);
        ShowHit(taken);
        Project.onSlotContentPrepareToDestroy.Invoke(this);
    }
}

public sealed class SausageGoal : DishGoal<Sausage>;
