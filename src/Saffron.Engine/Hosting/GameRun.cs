using System.Globalization;
using Saffron.Engine.Assets;
using Saffron.Engine.Storage;

namespace Saffron.Engine.Hosting;

/// <summary>One run of the game under either host: it holds the data folder, the saves and what the start-up steps set up.</summary>
public sealed class GameRun : IDisposable
{
    readonly SynchronizationContext? outside = SynchronizationContext.Current;
    readonly Stack<IDisposable> held = [];

    /// <param name="options">Becomes <see cref="LaunchOptions.Current"/>.</param>
    /// <param name="saves">Null for the file in the data folder.</param>
    /// <exception cref="IOException">The data folder cannot be used; the message is meant for the player.</exception>
    public GameRun(LaunchOptions options, IStoreMedium? saves = null)
    {
        try
        {
            held.Push(new DataFolderLock(options.DataFolder));
            held.Push(saves ??= new SqliteMedium(options.DataFolder));
            KeyValueStore.Open(saves);
            held.Push(new Closing(KeyValueStore.FinishCopy));
            LaunchOptions.Current = options;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Runs the start-up steps, then loads <paramref name="scene"/> unless it is null.</summary>
    public void Start(string? scene)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        // It stays current between steps, so that a task begun by a hook, a tool or a test resumes on the frame loop too.
        SynchronizationContext.SetSynchronizationContext(Frame.Context);
        try
        {
            foreach (var step in Discovery.Create<IStartUpStep>())
            {
                if (step is IDisposable disposable)
                    held.Push(disposable);
                step.Run();
            }
            if (scene != null)
                World.LoadNow(scene);
        }
        catch (ContentFault)
        {
            // The game has stopped on it, and shows why once frames run.
        }
    }

    sealed class Closing(Action close) : IDisposable
    {
        public void Dispose() => close();
    }

    /// <summary>Lets go of files and threads. It runs no hook: an orderly end calls <see cref="Application.Shutdown"/> first.</summary>
    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(outside);
        while (held.TryPop(out var resource))
            resource.Dispose();
    }
}
