namespace Saffron.Game.Elements;

/// <summary>An <see cref="ElementBigBlock"/> that loses a layer to each hit that it accepts.</summary>
public abstract class LayeredBigBlock : ElementBigBlock, ILayered
{
    public int layer { get; set; } = 1;

    public virtual int destroyLayerReward => 1;

    public abstract int GetLayerCount();

    public virtual void OnChangeLayer(int layer) => ShowLayerDown(layer);
}
