using System.Diagnostics;

namespace Saffron.Engine.Scenes;

/// <summary>A feature's templates that are asked for by path. Found by <see cref="Discovery"/>.</summary>
public interface ITemplateSource
{
    void Register(Templates templates);
}

/// <summary>Inert object trees by path. Each is built when first asked for, and then copied as often as needed.</summary>
public sealed class Templates
{
    private static Templates? catalog;

    private readonly Dictionary<string, Lazy<SceneObject>> byPath = [];

    public static IEnumerable<string> Paths => Catalog.byPath.Keys;

    private static Templates Catalog => catalog ??= Gather();

    public static bool Has(string path) => Catalog.byPath.ContainsKey(path);

    public static bool IsBuilt(string path) => Catalog.byPath.TryGetValue(path, out var template) && template.IsValueCreated;

    /// <summary>The template itself, to be copied; null, and an error logged once, when there is none.</summary>
    public static SceneObject? Load(string path)
    {
        if (Catalog.byPath.TryGetValue(path, out var template))
            return template.Value;
        Log.ErrorOnce($"There is no template \"{path}\".");
        return null;
    }

    /// <summary>
    /// Builds the templates of these paths that are not built yet, in their order and a few a frame, spending at most
    /// <paramref name="perFrame"/> of real time in each frame, so that the frame that first asks for one finds it ready and knows how to copy it.
    /// </summary>
    public static IEnumerator BuildingAhead(IEnumerable<string> paths, TimeSpan perFrame)
    {
        var began = Stopwatch.GetTimestamp();
        foreach (var path in paths)
        {
            if (IsBuilt(path) || !Catalog.byPath.TryGetValue(path, out var template))
                continue;
            try
            {
                template.Value.PrepareCopying();
            }
            catch (Exception)
            {
                // A broken template is reported where it is used.
            }
            if (Stopwatch.GetElapsedTime(began) < perFrame)
                continue;
            yield return null;
            began = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Builds a tree whose root carries a <typeparamref name="T"/>, which the layout can wire to its widgets.</summary>
    public static SceneObject Build<T>(Func<T, SceneObject> layout) where T : Component, new()
    {
        var component = new T();
        var root = layout(component);
        return component.Object is null ? root.With(component) : root;
    }

    /// <summary>Registers a template. It is named after the last step of its path.</summary>
    public void Add(string path, Func<SceneObject> build) => byPath.Add(path, new(() =>
    {
        var template = build();
        template.Name = path[(path.LastIndexOf('/') + 1)..];
        return template;
    }));

    /// <inheritdoc cref="Add(string, Func{SceneObject})"/>
    public void Add<T>(string path, Func<T, SceneObject> layout) where T : Component, new() => Add(path, () => Build(layout));

    private static Templates Gather()
    {
        var templates = new Templates();
        Discovery.Create<ITemplateSource>().ForEach(source => source.Register(templates));
        return templates;
    }
}
