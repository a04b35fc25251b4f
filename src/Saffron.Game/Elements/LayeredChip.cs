namespace Saffron.Game.Elements;

/// <summary>An <see cref="ElementChip"/> that loses a layer to each hit that it accepts.</summary>
public abstract class LayeredChip : ElementChip, ILayered
{
    public int layer { get; set; } = 1;

    public virtual int destroyLayerReward => 1;

    public abstract int GetLayerCount();

    public virtual void OnChangeLayer(int layer) => ShowLayerDown(layer);
}
