namespace Saffron.Game.Core.Pools;

/// <summary>A component that wants to hear what a <see cref="PoolAbleObjectAsset"/>'s pool does with its object.</summary>
public interface IPoolAble
{
    void OnCreate();
    void OnGet();
    void OnRelease();
    void OnDestroy();
}

/// <summary>The settings of a pool of one template.</summary>
public sealed record PoolAbleObjectAsset(SceneObject template, bool collectionCheck, int defaultCapacity, int maxSize)
{
    public BoundedPool<SceneObject> CreateSceneObjectPool() => new(
        Create, item => item.Get<IPoolAble>()?.OnGet(), Release, Destroy, item => item.Exists(), collectionCheck, defaultCapacity, maxSize);

    static void Release(SceneObject item)
    {
        item.Get<IPoolAble>()?.OnRelease();
        PoolManager.Instance.ReturnPool(item);
    }

    static void Destroy(SceneObject item)
    {
        item.Get<IPoolAble>()?.OnDestroy();
        item.Destroy();
    }

    SceneObject Create()
    {
        var item = template.CopyAtOrigin();
        item.Get<IPoolAble>()?.OnCreate();
        return item;
    }
}
