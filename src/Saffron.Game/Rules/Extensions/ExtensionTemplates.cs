/*
 * Supplies the templates of two level extensions, each with a factory for its object.
 * AntiGravitation needs nothing more, while DeepLevelEdges is given its two edge objects as
 * children and Strip as the maker of its column pictures.
 */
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
        var edges = new DeepLevelEdges { top = new("Top"), bottom = new("Bottom"), strip = Strip };
        var root = SceneObject.Of("", edges);
        edges.top.SetParent(root);
        edges.bottom.SetParent(root);
        return root;
    }

    /// <summary>A shutter's shade or rim over one column: a picture one cell wide.</summary>
    private static SceneObject Strip(string name, int column)
    {
        // Any name other than ShadeName gives a rim, ordered one above the shade.
        var (sprite, order) = name == DeepLevelEdges.ShadeName ? ("board/deep-shutter", -2) : ("board/deep-rim", -1);
        const float ArtWidth = 32;
        var strip = SceneObject.Of(name, new SpriteRenderer
        {
            Sprite = Sprite.Named(sprite),
            ArtUnitsPerUnit = ArtWidth / Project.CellSize,
            Layer = ConstVariable.LAYER_ID_EFFECTS,
            Order = order,
        });
        // The half cell puts the picture on the column's middle: column 2 lies at 2.5 cells.
        // DeepLevelEdges later moves shades only in Y, so this X has to be right here.
        strip.LocalPosition = new((column + .5f) * Project.CellSize, 0, 0);
        return strip;
    }
}
