using System.Diagnostics;
using System.Globalization;
using Saffron.Game.Core.Authoring;

namespace Saffron.Game.Core;

/// <summary>
/// The game scene's named templates, from which everything in a level is made. Without that scene every operation answers
/// nothing, those declared never to return null too.
/// </summary>
public sealed class Content : SceneAssistant<Content>
{
    const string WrongName = "This is a wrong name. Content manager dosn't contain anything like this.";
    const string WrongType = "The ref type must be assignable from ILiveContent";
    const string WrongReference =
        "This is a wrong reference. Use only original references from Content manager or instances which was created by original reference.";

    /// <summary>In the order in which lookups by type try them.</summary>
    public List<ContentTemplate> cItems = [];
    public List<TreeFolder> categories = [];

    /// <summary>The optional integrations that are switched on; see <see cref="SDSMask"/>.</summary>
    public List<string> SDSymbols = [];

    readonly Dictionary<Type, object[]> componentsByType = [];
    Dictionary<string, ContentTemplate>? content;

    public bool IsInitialized => content is not null;

    /// <summary>Makes "." the decimal separator everywhere, whatever the player's language.</summary>
    public static void StartRuntime() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// Registers a fresh clone of a template, given by one of its components or by one of its clones. Given nothing, it takes
    /// the first template of the type.
    /// </summary>
    public static L Emit<L>(L? reference = null) where L : ILiveContent
    {
        if (!main.Exists())
            return null!;
        reference ??= GetTemplate<L>() ?? throw NoTemplate(typeof(L));
        if (reference.original.Exists())
            return (L)Register(reference.original, typeof(L));
        return GetTemplate(reference.Object.Name) == reference.Object
            ? (L)Register(reference.Object, typeof(L))
            : throw new ArgumentException(WrongReference);
    }

    public static L Emit<L>(string name) where L : ILiveContent => (L)Emit(typeof(L), name ?? throw new ArgumentException(WrongName));

    public static ILiveContent Emit(string name) => Emit<ILiveContent>(name);

    /// <summary>Registers a clone of the named template, or without a name of the first one of the type.</summary>
    public static ILiveContent Emit(Type refType, string? name = null)
    {
        if (!main.Exists())
            return null!;
        var named = name is null ? null : GetTemplate(name) ?? throw new ArgumentException(WrongName);
        if (!refType.IsAssignableTo(typeof(ILiveContent)))
            throw new ArgumentException(WrongType);
        return Register(named ?? GetTemplate<ILiveContent>(refType.IsInstanceOfType)?.Object ?? throw NoTemplate(refType), refType);
    }

    /// <summary>A plain copy of the named template, which is not registered as a live content.</summary>
    public static SceneObject? GetItem(string key) => GetTemplate(key)?.Copy();

    public static SceneObject? GetItem(string key, Vector3 position, Quaternion? rotation = null)
    {
        var item = GetTemplate(key)?.Copy(position);
        item?.Rotation = rotation ?? item.Rotation;
        return item;
    }

    public static T? GetItem<T>(string key) where T : class => GetItem(key)?.Get<T>();

    public static T? GetItem<T>(string key, Vector3 position) where T : class => GetItem(key, position)?.Get<T>();

    public static T? GetItem<T>() where T : Component => GetTemplate<T>()?.Copy();

    public static SceneObject? GetTemplate(string key) => main.Exists() ? main.Initialize().Get(key)?.Root : null;

    public static T? GetTemplate<T>(string key) where T : class => GetTemplate(key)?.Get<T>();

    public static T? GetTemplate<T>(Func<T, bool>? condition = null) where T : class =>
        condition is null ? TemplatesOf<T>().FirstOrDefault() : TemplatesOf<T>().FirstOrDefault(condition);

    public static List<T> GetTemplateList<T>(Func<T, bool>? condition = null) where T : class =>
        [.. condition is null ? TemplatesOf<T>() : TemplatesOf<T>().Where(condition)];

    /// <summary>Real time a frame that building templates ahead of need may take.</summary>
    static readonly TimeSpan BuildingAheadPerFrame = TimeSpan.FromMilliseconds(3);

    protected override void OnWake() => Initialize();

    protected override void OnStart() => StartRoutine(BuildingAhead());

    /// <summary>
    /// Builds every template a few a frame while the player is still on the title and the home page. A lookup by type builds
    /// them all, and the first level would otherwise do that in the one frame that starts it.
    /// </summary>
    IEnumerator BuildingAhead()
    {
        var began = Stopwatch.GetTimestamp();
        foreach (var item in cItems.ToArray())
        {
            try
            {
                _ = item.Root;
            }
            catch (Exception)
            {
                // A broken template is reported where it is used.
            }
            if (Stopwatch.GetElapsedTime(began) < BuildingAheadPerFrame)
                continue;
            yield return null;
            began = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>The templates whose copying has been worked out.</summary>
    static readonly HashSet<SceneObject> prepared = [];

    /// <summary>
    /// Works out how these templates are copied, so that their first copies do no more than later ones, pausing after each
    /// component for a caller that spreads the work over frames. One that was prepared already is passed over.
    /// </summary>
    public static IEnumerable<Component> PreparingCopies(IEnumerable<Component?> templates)
    {
        using var listed = templates.GetEnumerator();
        while (Advanced(listed))
        {
            if (listed.Current is not { } template || !template.Exists() || !prepared.Add(template.Object))
                continue;
            using var steps = template.Object.PreparingCopying().GetEnumerator();
            while (Advanced(steps))
                yield return steps.Current;
        }
    }

    // What cannot be listed or prepared is passed over: its fault is reported where it is used.
    static bool Advanced<T>(IEnumerator<T> steps)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception)
        {
            return false;
        }
    }

    static T[] TemplatesOf<T>() where T : class
    {
        if (!main.Exists())
            return [];
        if (!main.componentsByType.TryGetValue(typeof(T), out var found))
            main.componentsByType[typeof(T)] = found = main.Initialize().Values.Select(item => item.Root.Get<T>()).OfType<T>().ToArray();
        return (T[])found;
    }

    static ILiveContent Register(SceneObject template, Type type)
    {
        var copy = template.CopyInert();
        var clone = (ILiveContent)(copy.Get(type) ?? throw NoTemplate(type));
        clone.original = template;
        World.Add(copy);
        ILiveContent.Add(clone);
        return clone;
    }

    static InvalidOperationException NoTemplate(Type type) => new($"There is no template with a {type.Name} to emit.");

    Dictionary<string, ContentTemplate> Initialize() => content ??= cItems.ToDictionary(item => item.Name);
}
