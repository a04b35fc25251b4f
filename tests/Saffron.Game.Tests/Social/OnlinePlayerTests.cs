using Saffron.Game.Social;
using Saffron.Services;
using Saffron.Services.Backend.Data;
using Saffron.Tools;

namespace Saffron.Game.Tests.Social;

/// <summary>A returning player at home whose back-end is a folder of its own, which the tests write into and read back.</summary>
public abstract class OnlinePlayerTests : IDisposable
{
    private readonly DirectoryInfo cloud = Directory.CreateTempSubdirectory("saffron-cloud-");

    protected readonly HeadlessGame game;

    /// <param name="signedInAs">The name the player signs in with at once; none leaves them signed out.</param>
    /// <param name="cleared">The levels the player has cleared.</param>
    /// <param name="device">The device it plays on; its back-end is always the test's own.</param>
    protected OnlinePlayerTests(string? signedInAs = null, int cleared = 12, HeadlessOptions? device = null)
    {
        game = new ReturningPlayer(cleared).Start((device ?? new()) with { CloudFolder = cloud.FullName }).EnterHome();
        if (signedInAs != null)
            game.SignIn(signedInAs);
    }

    protected static FirebaseUserProfile Me => FirebaseSDKHelper.UserProfile!;

    public void Dispose()
    {
        game.Dispose();
        cloud.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static DataRef Node(string path) => Outside.Services.Backend.ServerRoot.Child(path);

    protected Snapshot Read(string path) => game.Await(Node(path).Get());
}
