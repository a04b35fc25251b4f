namespace Saffron.Game.App;

/// <summary>An object that lasts for the whole run. The copy that a reloaded scene brings destroys itself.</summary>
public sealed class Match3AssetCore : Component
{
    private static bool initialized;

    protected override void OnWake()
    {
        if (initialized)
            Object.Destroy();
        else
            World.KeepAcrossLoads(Object);
        initialized = true;
    }
}

/// <summary>Marks the object that stands for the launch of the application.</summary>
public sealed class AppLaunch : Component;
