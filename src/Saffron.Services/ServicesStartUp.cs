namespace Saffron.Services;

/// <summary>Puts the stand-ins behind <see cref="Outside"/> before anything else starts, and closes them when the game does.</summary>
public sealed class ServicesStartUp : IStartUpStep, IDisposable
{
    StandIns? standIns;

    public int Order => -100;

    public void Run()
    {
        var launch = LaunchOptions.Current;
        Outside.Running = standIns = new StandIns(launch.DataFolder, launch.CloudFolder, launch.Headless);
    }

    public void Dispose() => standIns?.Dispose();
}
