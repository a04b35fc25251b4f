namespace Saffron.Game.Core.Pools;

/// <summary>A shared helper that the registry of timed activities holds and hands out by its class.</summary>
[Shared]
public abstract class BaseMediatorSO : IDisposable
{
    public abstract void Dispose();
}
