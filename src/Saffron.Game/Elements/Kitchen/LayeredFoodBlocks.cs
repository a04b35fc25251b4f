namespace Saffron.Game.Elements.Kitchen;

/// <summary>A stack of four pancakes, eaten a layer a hit: flipped, buttered, then drowned in syrup.</summary>
public sealed class Pancake : LayeredBlock, ICannotMatch
{
    public override int GetLayerCount() => 4;

    public override void OnChangeLayer(int layer)
    {
        ShowLayerDown(layer);
        if (layer is >= 1 and <= 3)
            Sounds.Play(layer switch { 3 => "Pancake/Flip", 2 => "Pancake/Butter", _ => "Pancake/Syrup" });
    }

    public override IEnumerator Destroying()
    {
        yield return StandardDestroying();
        Sounds.Play("Pancake/Served");
    }
}

/// <summary>A tart of three layers that only explosions cut.</summary>
public sealed class Tart : LayeredBlock, ICannotMatch
{
    public override int GetLayerCount() => 3;

    protected override bool Accepts(HitContext? hit) => hit.IsExplosion;
}

/// <summary>A can of two layers that only explosions open; its lid comes off first.</summary>
public sealed class TomatoSoupCan : LayeredBlock, ICannotMatch
{
    public override int GetLayerCount() => 2;

    protected override bool Accepts(HitContext? hit) => hit.IsExplosion;
}

/// <summary>A trophy of three layers that any hit or match beside it polishes away.</summary>
public sealed class GoldCup : LayeredBlock, ICannotMatch
{
    public override int GetLayerCount() => 3;

    public override void OnChangeLayer(int layer)
    {
        ShowLayerDown(layer);
        EmitEffect(destroyingEffect);
    }
}

public sealed class GoldCupGoal : CollectionGoal;

/// <summary>A cooking pot that falls with the chips and takes only explosions, two of them.</summary>
public sealed class Pot : LayeredChip
{
    protected override NeighbourRule? Neighbours => null;

    public override int GetLayerCount() => 2;

    public override void OnChangeLayer(int layer)
    {
        SetLayer(layer);
        EmitEffect(destroyingEffect);
    }

    public override IEnumerator Destroying()
    {
        yield break;
    }

    protected override bool Accepts(HitContext? hit) => hit.IsExplosion;
}
