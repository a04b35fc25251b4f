namespace Saffron.Game.Core.Utilities;

public static partial class Utils
{
    /// <summary>Puts an object at its parent's origin, unrotated and unscaled.</summary>
    public static void Reset(this SceneObject target)
    {
        target.LocalRotation = Quaternion.Identity;
        target.LocalPosition = Vector3.Zero;
        target.LocalScale = Vector3.One;
    }

    /// <param name="immediate">Whether they leave the parent now, rather than at the end of the frame.</param>
    public static void DestroyChilds(this SceneObject parent, bool immediate = false)
    {
        foreach (var child in parent.Children)
        {
            if (immediate)
                child.DestroyNow();
            else
                child.Destroy();
        }
    }

    /// <summary>The children in order, each followed by its own descendants when <paramref name="all"/> is set.</summary>
    public static IEnumerable<SceneObject> AllChild(this SceneObject parent, bool all = true) =>
        all ? parent.SelfAndDescendants().Skip(1) : parent.Children;

    public static IEnumerable<SceneObject> AndAllChild(this SceneObject parent, bool all = true) => parent.AllChild(all).Prepend(parent);

    /// <summary>The descendant at a path of names parted by "/".</summary>
    public static SceneObject? GetChildByPath(this SceneObject parent, string path) => parent.Find(path);

    public static UIRect? rect(this SceneObject target) => target.HasRect ? target.Rect : null;
}
