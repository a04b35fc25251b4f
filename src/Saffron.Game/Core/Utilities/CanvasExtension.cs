namespace Saffron.Game.Core.Utilities;

public static class CanvasExtension
{
    /// <summary>The point of the canvas's plane that appears where the main camera shows a world position.</summary>
    public static Vector3 WorldToUISpace(this Canvas canvas, Vector3 worldPosition)
    {
        var seen = canvas.ViewCamera is { } own && Camera.Main is { } main ? own.PointFrom(main, worldPosition) : worldPosition;
        return seen with { Z = canvas.Object.Position.Z };
    }
}
