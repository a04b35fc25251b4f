namespace Saffron.Game.Elements.Modifiers;

/// <summary>A stacked sandwich that fills its cell. A match beside it or a hit on it takes one layer.</summary>
public sealed class Sandwich : LayeredBlock
{
    public override int GetLayerCount() => 4;

    public override void OnChangeLayer(int layer)
    {
        if (!context.IsBlast)
            sound?.Play("LayerDown");
        animator?.Play("LayerDown");
        SetLayer(layer);
        EmitEffect(layerDownEffects.GetValueOrDefault(layer) ?? hitEffect);
    }

    /// <summary>Its last bite is heard even in a blast.</summary>
    public override IEnumerator Destroying()
    {
        Play("Destroying");
        yield break;
    }
}
