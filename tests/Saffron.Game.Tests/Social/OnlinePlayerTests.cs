using Saffron.Game.Social;
using Saffron.Services.Backend.Data;
using Saffron.Tools;

namespace Saffron.Game.Tests.Social;

/// <summary>A returning player at home whose back-end is a folder of its own, which the tests write into and read back.</summary>
public abstract class OnlinePlayerTests : IDisposable
{
    private readonly DirectoryInfo cloud = Directory.CreateTempSubdirectory("saffron-cloud-");

    protected readonly HeadlessGame game;

    /// <param name="signedInAs">The name the player signs in with at once; none leaves them signed out.</param>
    protected OnlinePlayerTests(string? signedInAs = null)
    {
        game = new ReturningPlayer(cleared: 12).Start(new() { CloudFolder = cloud.FullName }).EnterHome();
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

    protected static DataRef Node(string path) => FirebaseSDKHelper.GetDatabaseReferenceWithPath(path);

    protected Snapshot Read(string path) => game.Await(Node(path).Get());
}
