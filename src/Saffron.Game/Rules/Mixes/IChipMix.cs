namespace Saffron.Game.Rules.Mixes;

[NotRunning]
public abstract class IChipMix : ILiveContent
{
    public abstract void Prepare(IChip firstChip, IChip secondChip);

    public void Activate() => Kill();
}
