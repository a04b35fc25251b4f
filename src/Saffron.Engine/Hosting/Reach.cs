using Saffron.Engine.UI;

namespace Saffron.Engine.Hosting;

/// <summary>Whether a finger could operate an object now: the screen point at which it can, or else why not.</summary>
readonly record struct Reach(SceneObject Target, Vector2? Point, string? Obstacle = null)
{
    // The middle first, then around it, for a control that is partly covered or scrolled half out of its list.
    static readonly Vector2[] Spots = [new(.5f, .5f), new(.5f, .2f), new(.5f, .8f), new(.2f, .5f), new(.8f, .5f)];

    public static bool IsControl(SceneObject node) => Handlers.Has<IClickHandler>(node) || Handlers.Has<IPointerDownHandler>(node);

    /// <summary>The target may be a control, a widget around one, or a part of one.</summary>
    public static Reach Of(SceneObject target)
    {
        if (!target.IsActiveInScene)
            return Blocked("is not active");
        if ((target.SelfAndDescendants().FirstOrDefault(IsControl) ?? ControlAbove(target)) is not { } control)
            return Blocked("does not answer the pointer");
        if (control.Get<Control>() is { IsUsable: false })
            return Blocked("is not interactable");
        if (control.IsCollapsed)
            return Blocked("is scaled to nothing");

        var points = PointsOn(control.IsBelow(target) ? control : target).ToList();
        foreach (var point in points.Where(point => ControlAbove(HitTest.Top(point)) == control))
            return new(target, point);
        return Blocked(points.Count == 0 ? "is off the screen"
            : HitTest.Top(points[0]) is { } cover && HitTest.All(points[0]).Exists(hit => hit.IsBelow(control)) ? $"is covered by {cover.Path}"
            : "takes no touches there: it is masked, or its group lets them through");

        Reach Blocked(string reason) => new(target, null, $"{target.Path} {reason}");
    }

    /// <summary>Some points of an object's rectangle that are on the screen.</summary>
    public static IEnumerable<Vector2> PointsOn(SceneObject node) => HitTest.CameraOf(node) is { } camera
        ? Spots.Select(spot => camera.WorldToScreen(node.ToWorld((node.HasRect ? node.Rect.Local.PointAt(spot) : default).WithZ())))
            .Where(Screen.SafeArea.Contains)
        : [];

    static SceneObject? ControlAbove(SceneObject? node) => node is null || IsControl(node) ? node : ControlAbove(node.Parent);
}
