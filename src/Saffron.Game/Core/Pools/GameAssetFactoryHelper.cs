using Saffron.Game.Events;

namespace Saffron.Game.Core.Pools;

/// <summary>Copies and recycles templates, through a pool when the asset factory is running.</summary>
public static class GameAssetFactoryHelper
{
    public static GameAssetFactoryMediatorSO? Mediator =>
        field is { IsInstalled: true } ? field : field = GameActivityContainer.GetMediator<GameAssetFactoryMediatorSO>();

    /// <summary>A copy at the origin. A pooled one comes hidden: give it a parent and activate it.</summary>
    /// <param name="usePool">Whether to pool a template that the factory does not know yet.</param>
    public static SceneObject Instantiate(SceneObject template, bool usePool = false) =>
        Mediator is { } mediator && (usePool || mediator.Contain(template)) ? mediator.Allocate(template) : template.CopyAtOrigin();

    /// <summary>A plain copy at a world position, with a local scale and local angles in degrees.</summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent, Vector3 position, Vector3 scale, Vector3 euler)
    {
        var copy = template.Copy(parent);
        copy.Position = position;
        copy.LocalScale = scale;
        copy.LocalRotation = Maths.Euler(euler.X, euler.Y, euler.Z);
        return copy;
    }

    public static void Destroy(SceneObject sceneObject) => sceneObject.Destroy();

    /// <summary>Gives a copy back to its template's pool, or destroys it when there is none.</summary>
    public static void Destroy(SceneObject sceneObject, SceneObject template)
    {
        if (Mediator is { } mediator)
            mediator.Recycle(sceneObject, template);
        else
            sceneObject.Destroy();
    }
}
