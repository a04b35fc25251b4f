namespace Saffron.Game.Rules.Extensions;

public sealed class ExtensionTemplates : IContentSource
{
    public int Order => 0;

    public IEnumerable<ContentTemplate> Templates() =>
    [
        new(nameof(AntiGravitation), () => SceneObject.Of("", new AntiGravitation())),
        new(nameof(DeepLevelEdges), Edges),
    ];

    private static SceneObject Edges()
    {
        var edges = new DeepLevelEdges { top = Shutter("Top"), bottom = Shutter("Bottom") };
        var root = SceneObject.Of("", edges);
        edges.top.SetParent(root);
        edges.bottom.SetParent(root);
        return root;
    }

    private static SceneObject Shutter(string name)
    {
        var edge = new SceneObject(name);
        Strip(DeepLevelEdges.ShadeName, "board/deep-shutter", order: -2).SetParent(edge);
        Strip("Rim", "board/deep-rim", order: -1).SetParent(edge);
        return edge;
    }

    /// <summary>A picture one cell wide, to the right of its parent's origin.</summary>
    private static SceneObject Strip(string name, Sprite sprite, int order)
    {
        const float ArtWidth = 32;
        var strip = SceneObject.Of(name, new SpriteRenderer
        {
            Sprite = sprite,
            ArtUnitsPerUnit = ArtWidth / Project.CellSize,
            Layer = ConstVariable.LAYER_ID_EFFECTS,
            Order = order,
        });
        strip.LocalPosition = new(Project.CellSize / 2, 0, 0);
        return strip;
    }
}
