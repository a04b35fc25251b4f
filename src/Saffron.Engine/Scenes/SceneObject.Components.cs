namespace Saffron.Engine.Scenes;

public sealed partial class SceneObject
{
    // Replaced, never changed, like the children.
    private Component[] components = [];

    public ReadOnlySpan<Component> Components => components;

    /// <summary>A new inert object that carries the given components.</summary>
    public static SceneObject Of(string name, params ReadOnlySpan<Component> components) => new SceneObject(name).With(components);

    /// <summary>Attaches components and returns this object.</summary>
    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
            Add(component);
        return this;
    }

    /// <summary>Attaches a component. In a scene it is constructed, and if active woken and enabled, inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Object is not null)
            throw new InvalidOperationException($"{component} is attached already.");
        component.Object = this;
        components = [.. components, component];
        if (IsDead)
        {
            component.Die();
        }
        else if (Scene is not null)
        {
            component.Construct();
            component.Refresh();
        }
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The object's first component of a class or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T found) return found;
        return null;
    }

    /// <summary>The object's first component of a class or interface; its absence is a fault in the template.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public Component? Get(Type type) => Array.Find(components, type.IsInstanceOfType);

    public IEnumerable<T> GetAll<T>() where T : class => components.OfType<T>();

    /// <summary>The first on this object or below it, parents first. Children that are switched off are skipped unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Length; i++)
        {
            if (includeInactive || children[i].IsActive)
                found = children[i].GetInChildren<T>(includeInactive);
        }
        return found;
    }

    /// <summary>All on this object and below it, parents first, added to <paramref name="into"/> when that is given.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var component in components)
            if (component is T found) into.Add(found);
        foreach (var child in children)
            if (includeInactive || child.IsActive) child.GetAllInChildren(includeInactive, into);
        return into;
    }

    /// <summary>The first on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    internal void Remove(Component component)
    {
        component.Dismantle();
        component.Die();
        components = Without(components, component);
    }
}
