namespace Saffron.Engine.Scenes;

/// <summary>One feature's share of a scene. Found by <see cref="Discovery"/>; a scene is all of its shares, in order.</summary>
public interface ISceneContent : IOrdered
{
    string Scene { get; }

    void AddTo(SceneDraft scene);
}

/// <summary>A scene being put together. Everything in it is still inert.</summary>
public sealed class SceneDraft
{
    private readonly List<SceneObject> roots = [];

    public IReadOnlyList<SceneObject> Roots => roots;

    public static IEnumerable<string> Names => Discovery.Create<ISceneContent>().Select(content => content.Scene).Distinct();

    public static SceneDraft Of(string name)
    {
        var contents = Discovery.Create<ISceneContent>().FindAll(content => content.Scene == name);
        if (contents.Count == 0)
            throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        var draft = new SceneDraft();
        contents.ForEach(content => content.AddTo(draft));
        return draft;
    }

    public SceneObject Add(SceneObject root)
    {
        roots.Add(root);
        return root;
    }

    /// <summary>Adds a root that carries one component and is named after it.</summary>
    public T Add<T>(T component) where T : Component => Add(new SceneObject(component.GetType().Name)).Add(component);

    /// <summary>An object that an earlier share added, by its name at any depth.</summary>
    public SceneObject Find(string name) =>
        roots.Select(root => root.Name == name ? root : root.FindBelow(name)).FirstOrDefault(found => found is not null)
        ?? throw new InvalidOperationException($"The scene has no \"{name}\" yet.");

    /// <summary>A component that an earlier share added.</summary>
    public T Find<T>() where T : class =>
        roots.Select(root => root.GetInChildren<T>(includeInactive: true)).FirstOrDefault(found => found is not null)
        ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name} yet.");
}
