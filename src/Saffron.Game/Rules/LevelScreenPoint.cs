namespace Saffron.Game.Rules;

/// <summary>Finds parts of the level screen for flights to and from the board.</summary>
public static class LevelScreenPoint
{
    /// <summary>Where the object of that name or tag appears in the board's space; null when the screen has none.</summary>
    public static Vector3? Of(string name)
    {
        var part = ObjectTag.GetFirst(name);
        Project.onSceneObjectAccess?.Invoke(name, found => part = found.OrNull() ?? part);
        if (!part.Exists())
            return null;
        return HitTest.CameraOf(part) is { } hud && SessionAssistant.main.host.BoardCamera is { } board
            ? board.PointFrom(hud, part.Position)
            : part.Position;
    }
}
