namespace Saffron.Game.Elements.Modifiers;

/// <summary>Scrubbed off by hits that reach the chip on it; a layered chip shields it until that chip's last layer.</summary>
public sealed class Dirt : LayeredModifier
{
    public override int destroyLayerReward => 0;

    public override int GetLayerCount() => 2;

    public override int Hit(HitContext? context) =>
        slot is not { chip: not null } cell || cell.GetCurrentContent() is ILayered { layer: > 1 } ? 0 : base.Hit(context);

    public override void OnChangeLayer(int layer)
    {
        if (layer <= 0)
            return;
        animator?.Play("LayerDown");
        EmitEffect(hitEffect);
        if (!context.IsBlast)
            sound?.Play("LayerDown");
        SetLayer(layer);
    }

    public override IEnumerator Destroying() => StandardDestroying();
}
