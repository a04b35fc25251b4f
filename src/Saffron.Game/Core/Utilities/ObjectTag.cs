namespace Saffron.Game.Core.Utilities;

/// <summary>Lets code find an object by a text, whether it is active or not, from the moment it joins a scene.</summary>
public sealed class ObjectTag : Component
{
    static readonly Dictionary<string, List<SceneObject>> objects = [];

    public string tag = "";

    string? _tag;

    /// <summary>A new list of the objects with the tag, oldest first.</summary>
    public static List<SceneObject> Get(string tag) => objects.Get(tag)?.FindAll(tagged => tagged.Exists()) ?? [];

    public static List<T?> Get<T>(string tag) where T : class => Get(tag).ConvertAll(tagged => tagged.Get<T>());

    public static SceneObject? GetFirst(string tag) => objects.Get(tag)?.Find(tagged => tagged.Exists());

    public static T? GetFirst<T>(string tag) where T : class => GetFirst(tag)?.Get<T>();

    public static SceneObject? GetRandom(string tag) => Get(tag).GetRandom();

    public static T? GetRandom<T>(string tag) where T : class => GetRandom(tag)?.Get<T>();

    public void Add()
    {
        var tagged = objects.GetAndAdd(_tag = tag);
        // An object that never woke is not told of its destruction.
        tagged.RemoveAll(other => !other.Exists());
        tagged.Add(Object);
    }

    public void Remove()
    {
        if (_tag is not null)
            objects.Get(_tag)?.Remove(Object);
    }

    protected override void OnConstruct() => Add();

    protected override void OnDestroy() => Remove();
}
