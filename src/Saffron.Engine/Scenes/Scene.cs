namespace Saffron.Engine.Scenes;

/// <summary>A named set of root objects that is loaded and unloaded together.</summary>
[Shared]
public sealed class Scene(string name)
{
    private readonly List<SceneObject> roots = [];

    public string Name => name;

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal void DestroyAll()
    {
        // A destroy hook may add objects of its own.
        while (roots.Count > 0)
        {
            foreach (var root in roots.ToArray())
            {
                root.DestroyNow();
                roots.Remove(root);
            }
        }
    }
}
