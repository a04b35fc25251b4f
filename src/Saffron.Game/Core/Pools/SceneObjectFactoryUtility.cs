/*
 * Copies templates for the pools and hides what comes back to them.
 */
namespace Saffron.Game.Core.Pools;

/// <summary>The making and parking of pooled scene objects.</summary>
public static class SceneObjectFactoryUtility
{
    /// <summary>
    /// Position and rotation are reset relative to the parent; the scale stays as copied.
    /// </summary>
    public static SceneObject CopyAtOrigin(this SceneObject template, SceneObject? parent = null)
    {
        var copy = template.Copy(parent);
        copy.LocalPosition = Vector3.Zero;
        copy.LocalRotation = Quaternion.Identity;
        return copy;
    }

    /// <summary>An inactive copy under the container.</summary>
    public static T? FactoryMethod<T>(SceneObject template, SceneObject container) where T : Component
    {
        var copy = template.CopyAtOrigin(container);
        copy.SetActive(false);
        // Null when the copy has no such component, though the copy itself remains under the
        // container.
        return copy.Get<T>();
    }

    public static void RecycleMethod<T>(T component, SceneObject container) where T : Component => Park(component.Object, container);

    /// <summary>
    /// Does not reset the transform or other state, so the next holder must set what it relies on.
    /// </summary>
    internal static void Park(SceneObject item, SceneObject container)
    {
        item.SetActive(false);
        item.SetParent(container);
    }
}
