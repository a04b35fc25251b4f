namespace Saffron.Game.Board.Visuals;

/// <summary>Shows the one child that belongs to a play colour.</summary>
public sealed class SetSceneObjectColor : SetSpriteColor
{
    public List<ColorSceneObject> colorSceneObjects = [];

    public override void SetColor(ItemColor itemColor, bool changeAlpha = false)
    {
        foreach (var entry in colorSceneObjects)
            entry.sceneObject.OrNull()?.SetActive(entry.color == itemColor);
    }

    public sealed record ColorSceneObject(ItemColor color, SceneObject? sceneObject);
}
