using Saffron.Engine.Storage;
using Saffron.Game.Social;

namespace Saffron.Game.App.Profile;

/// <summary>The game's facade over the player's record. It holds no counts of its own, and saves each change at once.</summary>
public sealed partial class Player : Component
{
    private const string LocalUserId = "LocalUser_Player";
    private const string DefaultAvatar = "Sprites/Profile_Photo_Character";

    /// <summary>Null until the game scene has come up.</summary>
    public static Player Instance { get; private set; } = null!;

    public static bool IsInitialized { get; private set; }

    private static CurrentUser Record => CurrentUser.main;

    private static FirebaseUserProfile? CloudProfile => FirebaseSDKHelper.UserProfile;

    /// <summary>The id under which the local player stands in rankings.</summary>
    public string GetUserId() => LocalUserId;

    public bool IsCurrentPlayer(string? id) => id == LocalUserId || (CloudProfile is { } profile && profile.id == id);

    public string GetUserName()
    {
        if (string.IsNullOrWhiteSpace(Record.name))
            AdoptCloudName();
        return Record.name;
    }

    public void SetUserName(string name)
    {
        Record.name = name;
        Record.Save();
    }

    public string GetProfileURL() => CloudProfile is { } profile ? profile.avatar ?? "" : DefaultAvatar;

    public bool IsJoinedTeam() => CloudProfile is { teams.Count: > 0 };

    public bool WaitingTeamData() => CloudProfile?.CurrentTeam is null;

    public bool GetTeamId(out string teamId)
    {
        teamId = CloudProfile?.CurrentTeam?.id ?? "";
        return !WaitingTeamData();
    }

    protected override void OnConstruct() => Instance = this;

    protected override void OnStart()
    {
        LoadFoodTruckCollectionData();
        AdoptCloudName();
        RequestPendingMessages().Forget();
        IsInitialized = true;
    }

    protected override void OnDestroy() => IsInitialized = false;

    /// <summary>A record for analytics, which must never cost the game anything: a failure is reported and gives "".</summary>
    private static string Summary(Func<object> gather)
    {
        try
        {
            return Json.Write(gather());
        }
        catch (Exception error)
        {
            FirebaseSDKHelper.LogException(error);
            return "";
        }
    }

    private void AdoptCloudName()
    {
        if (!string.IsNullOrWhiteSpace(CloudProfile?.name))
            SetUserName(CloudProfile.name);
    }
}
