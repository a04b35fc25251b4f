namespace Saffron.Game.Elements.Dishes;

/// <summary>An oven that only explosions work: the first heats it, the second opens it, and the third takes the pizza out.</summary>
public sealed class Pizza : ElementBigBlock, IDish, IGoalContentFromElement
{
    public IEffect? thermometerEffect, doorOpenEffect, destroyEffect;

    /// <summary>Cold, heated and closed, and what the open oven shows.</summary>
    public SceneObject oven1 = null!, oven2 = null!, fire = null!, pizza = null!;

    /// <summary>Where the thermometer shows, over the oven.</summary>
    public SceneObject thermometer = null!;

    public int Count => !destroying && (oven1.IsActive || oven2.IsActive || pizza.IsActive) ? 1 : 0;

    // A match beside it could never pass its hit filter.
    protected override NeighbourRule? Neighbours => null;

    public int PartsIn(SlotContent placed) => 1;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Hit", "Open"];

    public override void OnSetupByContentInfo(Slot slot, SlotContent info) { }

    public Vector3 GetGoalPosition() => pizza.Position;

    public Sprite GetGoalSprite() => pizza.Get<SpriteRenderer>()!.Sprite!;

    public override int Hit(HitContext? context)
    {
        if (!CanBeHit || context is null || IsRepeat(context, Once.PerGroup) || !context.IsExplosion)
            return 0;
        if (oven1.IsActive)
        {
            this.context = context;
            ShowHit();
            EmitEffect(thermometerEffect, thermometer.Position);
            oven1.SetActive(false);
            return 0;
        }
        if (oven2.IsActive)
        {
            this.context = context;
            Play("Open");
            oven2.SetActive(false);
            EmitEffect(doorOpenEffect);
            fire.SetActive(true);
            pizza.SetActive(true);
            return 0;
        }
        pizza.SetActive(false);
        return base.Hit(context);
    }

    public override IEnumerator Destroying()
    {
        EmitEffect(destroyEffect);
        return base.Destroying();
    }
}

public sealed class PizzaGoal : DishGoal<Pizza>
{
    public override bool Check(Pizza oven) => oven.Count > 0;
}
