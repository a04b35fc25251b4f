using System.Xml.Linq;

namespace Saffron.Game.Elements.Machines;

/// <summary>
/// A roast whose columns each carry a piece. A chip matched beside it takes the piece of its own column, and an explosion the piece
/// of the first cell that it hits whose column still has one, once a blast.
/// </summary>
public sealed class Chicken : LayeredBigBlock
{
    public const int Reward = 3;

    /// <summary>The pieces, one a column, left to right.</summary>
    public List<SceneObject> elements = [];

    public IEffect? destroyEffect;

    /// <summary>The cell whose column the hit under way takes from; none between hits.</summary>
    public Slot? prepareDestroySlot;

    public int Count => elements.Count(element => element.IsActive);

    public override int destroyLayerReward => Reward;

    protected override NeighbourRule Neighbours => NeighbourRule.Standard;

    public override int GetLayerCount() => elements.Count;

    /// <summary>What it has given up is not saved.</summary>
    public override void Serialize(XElement xContent) { }

    public bool IsElementAvailable() => PendingElement()?.IsActive == true;

    public Vector3 GetLastElementPosition() => PendingElement()?.Position ?? Vector3.Zero;

    public override int Hit(HitContext? context)
    {
        if (context is null)
            return 0;
        if (prepareDestroySlot is null && context.IsExplosion)
        {
            if (IsRepeat(context, Once.PerGroup))
                return 0;
            prepareDestroySlot = context.group is { } group && context.index >= 0 && context.index < group.Length ? group[context.index] : null;
        }
        if (!IsElementAvailable())
        {
            prepareDestroySlot = null;
            return 0;
        }
        var reward = base.Hit(context);
        if (!destroying)
            prepareDestroySlot = null;
        return reward;
    }

    public override void OnChangeLayer(int layer)
    {
        Play("Hit");
        EmitEffect(hitEffect, GetLastElementPosition());
        PendingElement()!.SetActive(false);
        CollectGoal();
        prepareDestroySlot = null;
    }

    public override IEnumerator Destroying()
    {
        PendingElement()?.SetActive(false);
        CollectGoal();
        if (destroyEffect is not null)
            elements.ForEach(element => Fx.PlayAt(destroyEffect, element.Position));
        return StandardDestroying();
    }

    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (!Neighbours.Accepts(this, content))
            return;
        prepareDestroySlot = content.slot;
        slot!.HitAndScore(content.context);
        if (!destroying)
            prepareDestroySlot = null;
    }

    private void CollectGoal() => ElementGoal<Chicken>.Collect(this, GetLastElementPosition(), PendingElement()?.Get<SpriteRenderer>()?.Sprite);

    // A chip beside the roast, left or right of it, has no column and so takes nothing.
    private SceneObject? PendingElement() =>
        prepareDestroySlot is { } cell && slot is { } anchor && cell.x - anchor.x is var column && column >= 0 && column < elements.Count
            ? elements[column]
            : null;
}

/// <summary>Counts the pieces of the roasts, and is done when no roast is left.</summary>
public sealed class ChickenGoal : ElementGoal<Chicken>
{
    protected override int PartsOf(Chicken chicken) => chicken.destroying ? 0 : chicken.Count;
}
