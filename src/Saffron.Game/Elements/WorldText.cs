namespace Saffron.Game.Elements;

/// <summary>Words printed on the board, in the art's units: 128 to a cell.</summary>
public static class WorldText
{
    private const float ArtUnitsPerCell = 128;

    /// <summary>A white number with a dark edge, over the middle of a part.</summary>
    public static Label Number(SceneObject on, float width = 110, float height = 84)
    {
        var label = new Label { Text = "0", Style = TextStyles.Outlined(TextSize.Big, Accent.Blue.Edge) with { Wrap = false } };
        var text = SceneObject.Of("Number", label);
        text.Rect.SizeDelta = new(width, height);
        text.LocalScale = new Vector3(Project.CellSize / ArtUnitsPerCell);
        text.SetParent(on, keepWorldPlacement: false);
        return label;
    }

    extension(SceneObject part)
    {
        /// <summary>Degrees anticlockwise.</summary>
        public SceneObject Turned(float angle)
        {
            part.LocalAngle = angle;
            return part;
        }
    }
}
