namespace Saffron.Game.Elements;

/// <summary>The parts of an element that wear one colour each, such as a skewer's pieces or a cruet's bottles.</summary>
public static class PaintedParts
{
    /// <summary>Shows the first parts, each painted in its colour, and hides the others.</summary>
    public static void Show(List<SceneObject> parts, List<ItemColor> colors, int count)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].SetActive(i < count);
            if (i < count)
                parts[i].GetAllInChildren<SetSpriteColor>(includeInactive: true).ForEach(painter => painter.SetColor(colors[i], true));
        }
    }
}
