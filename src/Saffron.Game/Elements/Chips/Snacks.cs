namespace Saffron.Game.Elements.Chips;

/// <summary>Filled by its first hit and served by its second.</summary>
public sealed class CoffeeCup : LayeredChip, IGeneratedWithProbability, ICannotMatch
{
    public override int GetLayerCount() => 2;
}

public sealed class Cookie : ElementChip, IGeneratedWithProbability, ICannotSwap, ICannotMatch;

/// <summary>Eaten in three bites. A blast drowns the sound of a bite, but not that of the last.</summary>
public class HotDog : LayeredChip
{
    public override int GetLayerCount() => 3;

    public override void OnChangeLayer(int layer)
    {
        if (!context.IsBlast)
            sound?.Play("LayerDown");
        animator?.Play("LayerDown");
        SetLayer(layer);
        EmitEffect(hitEffect);
    }

    public override IEnumerator Destroying()
    {
        Play("Destroying");
        yield break;
    }
}

public sealed class Meatball : HotDog;
