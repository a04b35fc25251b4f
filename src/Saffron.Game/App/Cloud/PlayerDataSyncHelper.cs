using Saffron.Game.Social;
using Saffron.Services;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.App.Cloud;

/// <summary>Keeps a copy of the progress in the cloud and brings it back. Each operation reports exactly one outcome.</summary>
public static class PlayerDataSyncHelper
{
    /// <summary>The code for a missing or unreadable copy, and for a failed database call.</summary>
    public const int NotFoundOrFailed = 4;

    private const string UploadedKey = "uploaded_timestamp", CopyKey = "base64";
    private const string NotFound = "Not found node by userId";

    public static string Serialize(Player player) => CloudProgress.Of(player).ToJson();

    public static Task Push(Player player, Action onSuccess, Action<int, string> onError) => WithNode(onError, async node =>
    {
        await node.Update(new Dictionary<string, object?> { [UploadedKey] = TimeExtension.UTCNowUnixTimeSecond, [CopyKey] = CloudProgress.Of(player).Encode() });
        onSuccess();
    });

    /// <summary>The whole copy is read and checked before anything local changes.</summary>
    public static Task Pull(Action onSuccess, Action<int, string> onError) => WithNode(onError, async node =>
    {
        var stored = await node.Get();
        if (CloudProgress.Decode(stored.Child(CopyKey).Value as string) is not { } copy)
            throw new ServiceException(stored.Exists ? "The cloud copy cannot be read." : NotFound);
        copy.Restore();
        onSuccess();
    });

    /// <param name="onSuccess">Told the time of the last upload, in Unix seconds.</param>
    public static Task SyncUploadedDate(Action<long> onSuccess, Action<int, string> onError) => WithNode(onError, async node =>
        onSuccess((await node.Child(UploadedKey).Get()).Value as long? ?? throw new ServiceException(NotFound)));

    private static async Task WithNode(Action<int, string> onError, Func<DataRef, Task> operation)
    {
        try
        {
            if (!FirebaseSDKHelper.IsInitialized)
                onError(1, "Firebase SDK has did not initialized.");
            else if (!FirebaseSDKHelper.IsDatabaseInitialized)
                onError(2, "Firebase RTDB SDK has did not initialized.");
            else if (FirebaseSDKHelper.UserProfile is not { } profile)
                onError(3, "Firebase Auth did not logged in.");
            else
                await operation(FirebaseSDKHelper.GetDatabaseReferenceWithPath("in-game_data").Child(profile.id));
        }
        catch (ServiceException error)
        {
            onError(NotFoundOrFailed, error.Message);
        }
        catch (OperationCanceledException)
        {
            onError(5, "Cancelled");
        }
    }
}
