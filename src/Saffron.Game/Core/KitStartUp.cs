namespace Saffron.Game.Core;

/// <summary>Makes the event bus before the first scene, since the outside kits subscribe before the game scene is loaded.</summary>
public sealed class KitStartUp : IStartUpStep
{
    public int Order => -1000;

    public void Run()
    {
        Content.StartRuntime();
        World.KeepAcrossLoads(SceneObject.Of(nameof(EventBus), new EventBus()));
    }
}
