using System.Runtime.CompilerServices;

namespace Saffron.Services.Tests;

/// <summary>An empty headless game with the stand-ins running, and a hand on each of their screens.</summary>
public abstract class ServiceTest : IDisposable
{
    protected ServiceTest() => Screens = new ScriptedFaces(Outside.Services.Faces);

    protected HeadlessGame Game { get; } = new();

    private protected ScriptedFaces Screens { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    [ModuleInitializer]
    internal static void FindTheServices() => Discovery.Include(typeof(Outside).Assembly);
}
