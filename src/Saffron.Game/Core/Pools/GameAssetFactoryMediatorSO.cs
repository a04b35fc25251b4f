using Saffron.Game.Events;

namespace Saffron.Game.Core.Pools;

/// <summary>A template that the asset factory pools from the start, and how many copies it makes ahead.</summary>
public sealed record PoolAbleObject(SceneObject template, int initCount);

/// <summary>Adds a feature's templates to the asset factory's pools. Implementations are found at start-up.</summary>
public interface IPoolAbleSource
{
    IEnumerable<PoolAbleObject> PoolAbleObjects();
}

/// <summary>A pool for each template; <see cref="GameAssetFactoryHelper"/> is the way in.</summary>
public sealed class GameAssetFactoryMediatorSO : BaseMediatorSO, INeedInstall
{
    public List<PoolAbleObject> poolAbleObjects = [.. Discovery.Create<IPoolAbleSource>().SelectMany(source => source.PoolAbleObjects())];

    readonly Dictionary<SceneObject, SimpleObjectPool<SceneObject>> _dict = [];
    SceneObject? container;

    /// <summary>False before it is installed, and once its scene has gone.</summary>
    public bool IsInstalled => container.Exists();

    public void Install()
    {
        container = World.Add(new SceneObject("Container").SetActive(false));
        _dict.Clear();
        poolAbleObjects.ForEach(entry => PoolFor(entry.template, entry.initCount));
    }

    public void Uninstall()
    {
        _dict.Values.ForEach(pool => pool.Clear(item => item.Destroy()));
        _dict.Clear();
        container?.Destroy();
        container = null;
    }

    public override void Dispose() { }

    public bool Contain(SceneObject template) => _dict.ContainsKey(template);

    /// <summary>A copy that is still parked under the inactive container: the caller moves and shows it.</summary>
    public SceneObject Allocate(SceneObject template)
    {
        var item = PoolFor(template, initCount: 1).Allocate();
        return item.Exists() ? item : Allocate(template);
    }

    /// <summary>Takes a copy back, or destroys it when its template has no pool.</summary>
    public void Recycle(SceneObject sceneObject, SceneObject? template)
    {
        if (sceneObject.Exists() && template is not null && _dict.TryGetValue(template, out var pool))
            pool.Recycle(sceneObject);
        else
            sceneObject.Destroy();
    }

    public void Recycle(SceneObject sceneObject, string templateName) =>
        Recycle(sceneObject, poolAbleObjects.Find(entry => entry.template.Name == templateName)?.template);

    public void Recycle(SceneObject sceneObject) => Recycle(sceneObject, sceneObject);

    SimpleObjectPool<SceneObject> PoolFor(SceneObject template, int initCount) =>
        _dict.Get(template) ?? (_dict[template] = NewPool(template, initCount));

    SimpleObjectPool<SceneObject> NewPool(SceneObject template, int initCount) =>
        new(() => template.CopyAtOrigin(container), item => SceneObjectFactoryUtility.Park(item, container!), initCount);
}
