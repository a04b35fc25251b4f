namespace Saffron.Game.Elements;

/// <summary>Gives the picture on its object one look for each layer of its element, and for each colour if they differ.</summary>
public sealed class LayerPictures : SetSpriteColor
{
    /// <summary>Takes the layer for {0} and the colour's name for {1}.</summary>
    public string pattern = "";

    public int count;

    private int shownLayer = 1;
    private ItemColor shownColor;

    /// <summary>A content's main picture from a pattern such as "blockers/stone-{0}" or "blockers/sandwich-{1}-{0}".</summary>
    public static SceneObject Icon(string pattern, int count, int width = 1, int height = 1) =>
        On(Pieces.Icon(null, width, height), pattern, count);

    public static SceneObject On(SceneObject part, string pattern, int count)
    {
        part.Add(new LayerPictures { pattern = pattern, count = count }).Show(1);
        return part;
    }

    /// <summary>A layer that has no picture leaves the present one.</summary>
    public void Show(int layer)
    {
        if (layer >= 1 && layer <= count)
            shownLayer = layer;
        sprite = pattern.FormatText(shownLayer, shownColor.ToString().ToLowerInvariant());
    }

    public override void SetColor(ItemColor itemColor, bool changeAlpha = false)
    {
        if (itemColor.IsPhysicalColor())
            shownColor = itemColor;
        Show(shownLayer);
    }
}
