/*
 * Receives its calls from the pool of a PoolAbleObjectAsset, which looks for IPoolAble on the
 * pooled object.
 */
namespace Saffron.Game.Core.Pools;

/// <summary>Logs what its pool does with it.</summary>
public sealed class SampleParticleEffect : Component, IPoolAble
{
    void IPoolAble.OnCreate() => Log.Info(nameof(IPoolAble.OnCreate));
    void IPoolAble.OnGet() => Log.Info(nameof(IPoolAble.OnGet));
    void IPoolAble.OnRelease() => Log.Info(nameof(IPoolAble.OnRelease));
    /// <summary>
    /// Explicit, so it stays apart from the component's own OnDestroy.
    /// </summary>
    void IPoolAble.OnDestroy() => Log.Info(nameof(IPoolAble.OnDestroy));
}
