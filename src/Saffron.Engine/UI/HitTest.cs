namespace Saffron.Engine.UI;

/// <summary>What takes a touch at a screen point. Alpha plays no part; a scale of 0, masks and groups do.</summary>
public static class HitTest
{
    private static readonly RenderQueue queue = new();
    private static readonly List<Hit> hits = [];

    /// <summary>Whether a canvas would take a touch where the pointer is. Cheap enough to ask in every frame.</summary>
    public static bool IsPointerOverUI => IsOverUI(Pointer.Position);

    public static bool IsOverUI(Vector2 screenPoint)
    {
        hits.Clear();
        foreach (var canvas in Canvas.Active)
        {
            if (hits.Count == 0 && canvas.SortsItself && !canvas.Object.IsCollapsed && canvas.ViewCamera is { } camera)
                Search(canvas.Object, camera, camera.ScreenToWorld(screenPoint).XY());
        }
        return hits.Count > 0;
    }

    /// <summary>The frontmost object that takes a touch there.</summary>
    public static SceneObject? Top(Vector2 screenPoint) => Find(screenPoint) is [var top, ..] ? top.Object : null;

    /// <summary>Every object that takes a touch there, from front to back.</summary>
    public static List<SceneObject> All(Vector2 screenPoint) => Find(screenPoint).ConvertAll(hit => hit.Object);

    /// <summary>Where the middle of an object's rectangle is on the screen; null if no camera shows it.</summary>
    public static Vector2? CenterOnScreen(SceneObject target) =>
        CameraOf(target)?.WorldToScreen(target.HasRect ? target.Rect.InWorld.Center.WithZ() : target.Position);

    /// <summary>
    /// Where an object's rectangle is on the screen, so that a part of the page and a part of the world can be weighed against
    /// each other; empty if no camera shows it.
    /// </summary>
    public static Rect BoxOnScreen(SceneObject target) =>
        CameraOf(target) is { } camera ? Between(camera, target.Rect.InWorld.Min.WithZ(), target.Rect.InWorld.Max.WithZ()) : default;

    /// <summary>Where a rectangle in an object's own space is on the screen, such as a label's letters; empty if no camera shows it.</summary>
    public static Rect BoxOnScreen(SceneObject target, Rect local) =>
        CameraOf(target) is { } camera ? Between(camera, target.ToWorld(local.Min.WithZ()), target.ToWorld(local.Max.WithZ())) : default;

    private static Rect Between(Camera camera, Vector3 one, Vector3 other)
    {
        var (a, b) = (camera.WorldToScreen(one), camera.WorldToScreen(other));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The camera of the canvas that an object is on, or else the main one.</summary>
    public static Camera? CameraOf(SceneObject target) => target.GetInParents<Canvas>()?.ViewCamera ?? Camera.Main;

    internal static PointerEvent? EventAt(Vector2 screenPoint) =>
        Find(screenPoint) is [var top, ..] ? new(top.Object, top.Camera, screenPoint, screenPoint) : null;

    /// <summary>False for an object that has no area.</summary>
    internal static bool TryToLocal(SceneObject space, Vector2 worldPoint, out Vector2 point)
    {
        var hasArea = Matrix3x2.Invert(space.LocalToWorld.Flatten(), out var toLocal);
        point = Vector2.Transform(worldPoint, toLocal);
        return hasArea;
    }

    private static List<Hit> Find(Vector2 screenPoint)
    {
        hits.Clear();
        for (var depth = Camera.All.Count - 1; depth >= 0; depth--)
        {
            var camera = Camera.All[depth];
            var point = camera.ScreenToWorld(screenPoint).XY();
            queue.Fill(camera);
            for (var i = queue.Count - 1; i >= 0; i--)
            {
                if (queue[i] is Canvas canvas)
                    Search(canvas.Object, camera, point);
                else if (queue[i] is Graphic { TakesTouches: true, Object: var loose } && loose.GetInParents<Canvas>() is null)
                    Try(loose, camera, point);
            }
        }
        return hits;
    }

    private static void Search(SceneObject node, Camera camera, Vector2 worldPoint)
    {
        if (node.Get<Mask>() is not { Enabled: true } mask || mask.LetsThrough(worldPoint))
        {
            var children = node.Children;
            for (var i = children.Length - 1; i >= 0; i--)
                if (CanvasPainter.Includes(children[i])) Search(children[i], camera, worldPoint);
        }
        Try(node, camera, worldPoint);
    }

    private static void Try(SceneObject node, Camera camera, Vector2 worldPoint)
    {
        var graphic = node.Get<Graphic>() is { Enabled: true, TakesTouches: true } taker ? taker : null;
        if (graphic is null && !(node.HasRect && Handlers.Has<IPointerHandler>(node)))
            return;
        if (TryToLocal(node, worldPoint, out var point) && (graphic?.Covers(point) ?? node.Rect.Local.Contains(point))
            && UIGroup.AllowsTouches(node))
            hits.Add(new(node, camera));
    }

    private readonly record struct Hit(SceneObject Object, Camera Camera);
}
