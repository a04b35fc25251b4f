/*
 * Builds the pools from the templates in a routine begun by OnStart, sorting them by type into one
 * map for effects and one for plain objects. Callers borrow through the TryGet methods, which
 * return false until the routine has reached that type. Released items of both kinds are hidden
 * and parked under this component's object.
 */
namespace Saffron.Game.Core.Pools;

/// <summary>The game scene's pools of what appears many times in a level. They exist from a second after the scene starts.</summary>
public sealed class PoolManager : Component
{
    const float StartDelay = 1;
    const int DefaultCapacity = 10, MostIdleEffects = 20, MostIdleObjects = 10_000;

    /// <summary>A type without a template has no pool.</summary>
    public List<IPoolTemplate> templates = [];

    readonly Dictionary<ObjectPoolType, BoundedPool<IEffect>> _effectPoolMap = [];
    readonly Dictionary<ObjectPoolType, BoundedPool<SceneObject>> _objectPoolMap = [];

    /// <summary>
    /// Null until OnStart has run, although its type does not say so.
    /// </summary>
    public static PoolManager Instance { get; private set; } = null!;

    /// <summary>An effect comes out as it was left; playing it activates it.</summary>
    public bool TryGetEffectPool(ObjectPoolType type, out BoundedPool<IEffect> pool) => _effectPoolMap.TryGetValue(type, out pool!);

    /// <summary>
    /// When this returns false the pool handed out is null, so test the result before using it.
    /// </summary>
    public bool TryGetObjectPool(ObjectPoolType type, out BoundedPool<SceneObject> pool) => _objectPoolMap.TryGetValue(type, out pool!);

    /// <summary>Parks an object with the idle ones.</summary>
    public void ReturnPool(SceneObject sceneObject) => sceneObject.SetParent(Object);

    public void RunActionWaitUntil(Func<bool> condition, Action action) => StartRoutine(WaitUntilCondition(condition, action));

    protected override void OnStart()
    {
        Instance = this;
        StartRoutine(BuildPools());
    }

    static IEnumerator WaitUntilCondition(Func<bool> condition, Action action)
    {
        yield return Wait.Until(condition);
        action();
    }

    IEnumerator BuildPools()
    {
        yield return Yielder.GetSeconds(StartDelay);
        // Each type may appear once: a second template of the same type makes Add throw, which
        // ends the routine and leaves the later templates without pools.
        foreach (var source in templates)
        {
            // A new enum member goes to the effects unless it is named here, and its template's
            // root must then carry an IEffect.
            if (source.Type is ObjectPoolType.FoodTruckCollectionCellObject or ObjectPoolType.FeedbackObject)
                _objectPoolMap.Add(source.Type, PoolOfObjects(source.Build()));
            else
                _effectPoolMap.Add(source.Type, PoolOfEffects(source.Build()));
        }
    }

    /// <summary>
    /// The flag is cleared at every Get, whatever the last holder set. With 20 effects already
    /// idle, one more release is first parked and then destroyed, since the pool checks its limit
    /// after onRelease.
    /// </summary>
    BoundedPool<IEffect> PoolOfEffects(SceneObject template) => new(
        create: () => template.CopyAtOrigin().Require<IEffect>(),
        onGet: effect => effect.killAfterLifetime = false,
        onRelease: effect => Park(effect.Object),
        onDestroy: effect => effect.Object.Destroy(),
        exists: effect => effect.Exists(),
        collectionCheck: true, DefaultCapacity, MostIdleEffects);

    BoundedPool<SceneObject> PoolOfObjects(SceneObject template) => new(
        create: () => template.CopyAtOrigin(),
        onGet: item => item.SetActive(true),
        onRelease: Park,
        onDestroy: item => item.Destroy(),
        exists: item => item.Exists(),
        collectionCheck: true, DefaultCapacity, MostIdleObjects);

    void Park(SceneObject item) => SceneObjectFactoryUtility.Park(item, Object);
}
