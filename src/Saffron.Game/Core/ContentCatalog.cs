namespace Saffron.Game.Core;

/// <summary>
/// The templates of every <see cref="IContentSource"/>. Unlike <see cref="Content"/> it answers without the game scene, so it is
/// what scenes and other templates are wired from.
/// </summary>
public static class ContentCatalog
{
    static OrderedDictionary<string, ContentTemplate>? byName;

    public static IReadOnlyList<ContentTemplate> All => ByName.Values;

    static OrderedDictionary<string, ContentTemplate> ByName => byName ??= new(
        Discovery.Create<IContentSource>()
            .SelectMany(source => source.Templates())
            .Select(template => KeyValuePair.Create(template.Name, template)));

    /// <summary>A component of the named template, or null when there is no such template or it has no such component.</summary>
    public static T? Find<T>(string name) where T : class => ByName.TryGetValue(name, out var template) ? template.Root.Get<T>() : null;

    /// <summary>A component of the named template, both of which must exist.</summary>
    public static T Get<T>(string name) where T : class => ByName[name].Root.Require<T>();
}
