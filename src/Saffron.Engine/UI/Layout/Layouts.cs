namespace Saffron.Engine.UI.Layout;

/// <summary>Rebuilds layouts: those marked dirty before the frame is drawn, or any one at once.</summary>
public static class Layouts
{
    /// <summary>Rebuilding one layout may dirty another. Far more than any screen needs means that some never settle.</summary>
    private const int MaxRebuildsInOneFrame = 10_000;

    private static readonly List<SceneObject> dirty = [];
    private static SceneObject? rebuilding;

    public static bool IsRebuilding => rebuilding is not null;

    /// <summary>Has the layout that an object is part of rebuilt before the next drawing. Free for an object in none.</summary>
    public static void MarkDirty(SceneObject changed)
    {
        var root = RootOf(changed);
        if (root != rebuilding && LaysOut(root) && !dirty.Contains(root)) dirty.Add(root);
    }

    /// <summary>Rebuilds at once the layout that an object is part of and every layout below it, so that sizes can be read.</summary>
    public static void RebuildNow(SceneObject target)
    {
        Rebuild(RootOf(target));
        RebuildRootsBelow(target);
    }

    /// <summary>The size that an object asks its parent's layout for.</summary>
    public static float SizeOf(SceneObject target, Axis axis)
    {
        var (min, preferred, flexible) = Enabled<LayoutHint>(target)?.Along(axis) ?? default;
        var fitter = Enabled<ContentFitter>(target);
        float size = preferred ?? (flexible > 0 ? 0
            : fitter?.Fits(axis) == true ? Math.Min(ContentSizeOf(target, axis), fitter.MaxSize.Along(axis))
            : min is not null ? ContentSizeOf(target, axis)
            : target.Rect.Size.Along(axis));
        return Math.Max(size, min ?? 0);
    }

    internal static float FlexibilityOf(SceneObject target, Axis axis) => Enabled<LayoutHint>(target)?.Along(axis).Flexible ?? 0;

    internal static bool IsMember(SceneObject child) => child.IsActive && child.HasRect && Enabled<LayoutHint>(child) is not { Ignored: true };

    private static void RebuildDirty()
    {
        for (int rebuilt = 0; dirty.Count > 0; rebuilt++)
        {
            if (rebuilt == MaxRebuildsInOneFrame)
            {
                Log.ErrorOnce($"The layout of {dirty[0]} never settles.");
                dirty.Clear();
            }
            else if (dirty[0] is { IsActiveInScene: true } root) Rebuild(root);
            else dirty.RemoveAt(0);
        }
    }

    private static void RebuildRootsBelow(SceneObject parent)
    {
        foreach (var child in parent.Children)
        {
            if (!child.IsActive) continue;
            if (LaysOut(child) && !IsInGroup(child)) Rebuild(child);
            RebuildRootsBelow(child);
        }
    }

    private static void Rebuild(SceneObject root)
    {
        dirty.Remove(root);
        var outer = rebuilding;
        rebuilding = root;
        try
        {
            for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
            {
                if (Enabled<ContentFitter>(root)?.Fits(axis) == true) root.Rect.Resize(axis, SizeOf(root, axis));
                Arrange(root, axis);
            }
        }
        finally
        {
            rebuilding = outer;
        }
    }

    private static void Arrange(SceneObject parent, Axis axis)
    {
        if (Enabled<LayoutGroup>(parent) is not { } group) return;
        group.Arrange(axis);
        foreach (var child in parent.Children)
            if (IsMember(child)) Arrange(child, axis);
    }

    private static float ContentSizeOf(SceneObject target, Axis axis) =>
        Enabled<LayoutGroup>(target) is { } group ? group.Measure(axis)
        : Enabled<Graphic>(target) is not { } graphic ? 0
        : axis == Axis.Horizontal ? graphic.PreferredWidth
        : graphic.PreferredHeight(target.Rect.Width);

    private static SceneObject RootOf(SceneObject target) => IsInGroup(target) ? RootOf(target.Parent!) : target;

    private static bool IsInGroup(SceneObject target) => target.Parent is { } parent && Enabled<LayoutGroup>(parent) is not null && IsMember(target);

    private static bool LaysOut(SceneObject target) => Enabled<LayoutGroup>(target) is not null || Enabled<ContentFitter>(target) is not null;

    private static T? Enabled<T>(SceneObject target) where T : Component => target.Get<T>() is { Enabled: true } found ? found : null;

    /// <summary>Clips work from the places that layout gives, so new objects get theirs first.</summary>
    private sealed class BeforeAnimation : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Animation;

        public int Order => -1;

        public void Run() => RebuildDirty();
    }

    private sealed class BeforeDrawing : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Layout;

        public void Run() => RebuildDirty();
    }
}
