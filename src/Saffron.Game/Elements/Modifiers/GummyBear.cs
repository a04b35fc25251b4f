namespace Saffron.Game.Elements.Modifiers;

/// <summary>A gummy bear under the chips, over two by three cells. Dirt keeps it in; once the last is gone, the next hit frees it.</summary>
public sealed class GummyBear : IBigModifier, IGoalExclusive, IDestroyable
{
    public int2 size = new(2, 3);

    /// <summary>Where its picture is drawn once it is free, over the chips.</summary>
    public SortingLayerAndOrder cleanSorting = Pieces.Air;

    private SpriteRenderer? icon;

    public int destroyReward => 10;

    public override void Initialize()
    {
        base.Initialize();
        icon = Object.Find(Pieces.IconName)?.Get<SpriteRenderer>();
    }

    public override IEnumerable<int2> Shape() => Enumerable.Range(0, size.x * size.y).Select(i => new int2(i / size.y, i % size.y));

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is GummyBearGoal;

    public override int Hit(HitContext? context) =>
        GetSlots().Exists(static cell => cell.GetModifier<Dirt>() is { destroying: false }) ? 0 : base.Hit(context);

    public IEnumerator Destroying()
    {
        foreach (var cell in GetSlots())
            cell.DetachContent(this);
        if (icon is not null)
            (icon.Layer, icon.Order) = (cleanSorting.layerID, cleanSorting.order);
        Play("Destroying");
        if (icon is not null)
            GummyBearGoal.Collect(this);
        yield break;
    }
}

/// <summary>Free every gummy bear. The counter shows the bears left on the board.</summary>
public sealed class GummyBearGoal : ElementGoal<GummyBear>
{
    private const int BuriedWeight = 100;

    public override int GetAssess(Slot slot) =>
        slot.GetModifier<GummyBear>() is not null && slot.GetModifier<Dirt>() is not null ? BuriedWeight : 0;
}
