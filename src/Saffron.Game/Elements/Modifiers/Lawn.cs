namespace Saffron.Game.Elements.Modifiers;

/// <summary>Grass that fills its cell: a hit mows it, a second hit clears it. Rabbits live under it.</summary>
public sealed class Lawn : LayeredBlock
{
    public const int Layers = 2;

    /// <summary>Some lawn was hit since the rabbits last ran. It is set by refused hits too.</summary>
    public static bool crushed;

    /// <summary>Raised after every layer that any lawn loses.</summary>
    public static Action<Lawn> OnLayerChanged = static _ => { };

    public override int GetLayerCount() => Layers;

    public override int Hit(HitContext? context)
    {
        crushed = true;
        return base.Hit(context);
    }

    /// <summary>A lawn of 0 keeps its template's picture and goes at the first hit.</summary>
    public override void OnSetupByContentInfo(Slot slot, SlotContent info) => Show(layer = Math.Clamp(info[LevelKeys.Layer].Int, 0, Layers));

    public override void OnChangeLayer(int layer)
    {
        ShowLayerDown(layer);
        Show(layer);
        OnLayerChanged(this);
    }

    /// <summary>The dust of a rabbit running under it.</summary>
    public void SomethingThroughThree() => EmitEffect(hitEffect);

    private void Show(int layer)
    {
        SetLayer(layer);
        if (layer == 1)
            (slot?.GetModifier<IHiddenObject>())?.SetVisible(true);
    }

    public sealed class LevelStart : ILevelStartHook
    {
        public void ResetForLevel() => (crushed, OnLayerChanged) = (false, static _ => { });
    }
}
