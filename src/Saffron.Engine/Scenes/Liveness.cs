using System.Diagnostics.CodeAnalysis;

namespace Saffron.Engine.Scenes;

/// <summary>The one test of "is it there": not null and not destroyed.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDead: false };

    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDead: false };

    /// <summary>Null once dead, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? component) where T : Component => component.Exists() ? component : null;

    /// <inheritdoc cref="OrNull{T}"/>
    public static SceneObject? OrNull(this SceneObject? sceneObject) => sceneObject.Exists() ? sceneObject : null;
}
