namespace Saffron.Game.Core;

/// <summary>Adds a feature's templates to <see cref="Content"/>. Implementations are found at start-up.</summary>
public interface IContentSource : IOrdered
{
    /// <summary>A lookup by type takes the first template that fits: lower orders come first, equal ones by class name.</summary>
    abstract int IOrdered.Order { get; }

    IEnumerable<ContentTemplate> Templates();
}

/// <summary>A template and the name that level files and code know it by. It is built when it is first needed.</summary>
public sealed class ContentTemplate(string name, Func<SceneObject> build)
{
    SceneObject? built;
    bool building;

    public string Name => name;

    /// <summary>The inert tree, whose root carries the template's name.</summary>
    public SceneObject Root => built ??= Build();

    /// <summary>A template whose root carries a <typeparamref name="T"/>, which the layout can set up and wire to its parts.</summary>
    public static ContentTemplate Of<T>(string name, Func<T, SceneObject> layout) where T : Component, new() =>
        new(name, () => Templates.Build(layout));

    SceneObject Build()
    {
        if (building)
            throw new InvalidOperationException($"The template \"{name}\" needs itself. Refer to other templates by name, and one way.");
        building = true;
        try
        {
            var root = build();
            root.Name = name;
            return root;
        }
        finally
        {
            building = false;
        }
    }
}
