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
        var edges = new DeepLevelEdges { top = Shutter("Top", 1), bottom = Shutter("Bottom", -1) };
        var root = SceneObject.Of("", edges);
        edges.top.SetParent(root);
        edges.bottom.SetParent(root);
        return root;
    }

    /// <summary>Its rim lies on the edge's origin, and it stretches away from the board, to beyond the screen.</summary>
    private static SceneObject Shutter(string name, int away)
    {
        const float ArtWidth = 32, CellsTall = 24;
        var picture = SceneObject.Of("Shutter", new SpriteRenderer
        {
            Sprite = "board/deep-shutter",
            ArtUnitsPerUnit = ArtWidth / Project.CellSize,
            Layer = ConstVariable.LAYER_ID_EFFECTS,
            Order = -1,
        });
        var edge = new SceneObject(name);
        picture.SetParent(edge);
        picture.LocalPosition = new Vector3(1, away * CellsTall, 0) * Project.CellSize / 2;
        picture.LocalScale = new(1, away, 1);
        return edge;
    }
}
