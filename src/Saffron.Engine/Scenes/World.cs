namespace Saffron.Engine.Scenes;

/// <summary>The loaded scenes.</summary>
public static class World
{
    private static readonly Scene lasting = new("Lasting");
    private static readonly List<Scene> scenes = [lasting, new("Start")];

    /// <summary>The scene loaded singly last. New roots go here.</summary>
    public static Scene ActiveScene => scenes[1];

    public static IReadOnlyList<Scene> Scenes => scenes;

    public static Signal<Scene> SceneLoaded { get; } = new();

    /// <summary>Brings an inert tree to life as a root of the active scene: it is constructed whole, then woken.</summary>
    public static SceneObject Add(SceneObject root) => Join(root, ActiveScene);

    /// <summary>Makes an object, inert or not, a root that outlives scene loads.</summary>
    public static SceneObject KeepAcrossLoads(SceneObject root) => Join(root, lasting);

    /// <summary>The first component of a type on an active object.</summary>
    public static T? Find<T>() where T : class =>
        ActiveRoots().Select(root => root.GetInChildren<T>()).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>() where T : class
    {
        List<T> found = [];
        foreach (var root in ActiveRoots())
            root.GetAllInChildren(into: found);
        return found;
    }

    public static Scene? FindScene(string name) => scenes.Find(scene => scene.Name == name);

    /// <summary>Loads a scene at the start of the next frame, beside the others or in place of them all.</summary>
    public static SceneLoad Load(string name, bool additive = false) => SceneLoad.Begin(() => LoadNow(name, additive));

    /// <summary>Unloads an additive scene at the start of the next frame; nothing happens if it is not loaded then.</summary>
    public static SceneLoad Unload(string name) => SceneLoad.Begin(() =>
    {
        if (FindScene(name) is { } scene && scene != ActiveScene)
        {
            scene.DestroyAll();
            scenes.Remove(scene);
        }
    });

    /// <summary>Loads inside this call. For hosts and tests: game code would destroy the ground it stands on.</summary>
    public static Scene LoadNow(string name, bool additive = false)
    {
        var draft = SceneDraft.Of(name);
        if (!additive)
        {
            for (var i = scenes.Count - 1; i > 0; i--)
                scenes[i].DestroyAll();
            scenes.RemoveRange(1, scenes.Count - 1);
        }
        var scene = new Scene(name);
        scenes.Add(scene);
        foreach (var root in draft.Roots)
            root.MoveToRootOf(scene);
        foreach (var root in draft.Roots)
            root.Construct();
        foreach (var root in draft.Roots)
            root.RefreshActivity();
        SceneLoaded.Invoke(scene);
        return scene;
    }

    internal static void Broadcast(Hook hook)
    {
        foreach (var component in FindAll<Component>())
            if (component is { IsAwake: true, IsDead: false }) component.Call(hook);
    }

    private static IEnumerable<SceneObject> ActiveRoots() => scenes.SelectMany(scene => scene.Roots).Where(root => root.IsActive);

    private static SceneObject Join(SceneObject root, Scene scene)
    {
        root.SetParent(null);
        root.MoveToRootOf(scene);
        root.Construct();
        root.RefreshActivity();
        return root;
    }
}
