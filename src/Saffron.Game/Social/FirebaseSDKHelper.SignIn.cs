using System.Text.Json;
using Saffron.Game.Social.SignIn;
using Saffron.Services;
using Saffron.Services.Backend;
using Saffron.Services.Backend.Data;
using Saffron.Services.SignIn;

namespace Saffron.Game.Social;

public sealed partial class FirebaseSDKHelper
{
    /// <summary>The back-end's user as last seen.</summary>
    private static Account? user;

    /// <summary>A sign-in by the player is under way: it, not the state change, builds the profile.</summary>
    private static bool isClickedLogInButton;

    private static string DeviceLocation => LanguageExtension.ToCountryCode(LaunchOptions.Current.Language);

    public static void LoginWithFacebook(Action? onComplete, Action? onCancel, Action? onFault) => Login(FacebookSDKHelper.IsInitialized, async () =>
    {
        await FacebookSDKHelper.Login();
        Log.Info("Firebase: login with facebook token.");
        return (Credential.FromToken(IdentityProvider.Social, FacebookSDKHelper.AccessToken!), ProfileOf(await FacebookSDKHelper.GetUserDetail()));
    }, onComplete, onCancel, onFault).Forget();

    public static void LoginWithGoogle(Action? onComplete, Action? onCancel, Action? onFault) => Login(GoogleSignInManager.IsInitialized, async () =>
    {
        var (person, token) = await GoogleSignInManager.OnSignIn();
        return (Credential.FromToken(IdentityProvider.Web, token),
            new FirebaseUserProfile { name = person.Name, googleId = person.Id, email = person.Email, avatar = person.PictureUrl });
    }, onComplete, onCancel, onFault).Forget();

    /// <summary>The outcome shows only in <see cref="UserProfile"/>.</summary>
    public static void LoginWithAppleId() => Login(AppleIdSignInManager.IsInitialized, async () =>
    {
        var (grant, rawNonce) = await AppleIdSignInManager.LoginToApple();
        return (Credential.FromToken(IdentityProvider.Device, grant.Token, rawNonce), new FirebaseUserProfile { name = grant.Identity.Name, email = grant.Identity.Email });
    }).Forget();

    public static Task LoginWithEmail(string email, string password) =>
        Login(true, () => Task.FromResult((Credential.FromEmail(email, password), new FirebaseUserProfile())));

    public static void Logout()
    {
        if (user is not null)
        {
            ForgetAccount();
            FacebookSDKHelper.Logout();
            Log.Info("Sign Out");
        }
        OnAccountChangedEvent.Invoke();
    }

    private static void ForgetAccount()
    {
        Auth.SignOut();
        (user, UserProfile, MyLeaderboardScoreData) = (null, null, null);
        ClearLeaderboards();
    }

    /// <param name="askProvider">Gives the proof for the back-end, and what the provider knows of the player.</param>
    private static async Task Login(bool isProviderReady, Func<Task<(Credential, FirebaseUserProfile)>> askProvider,
        Action? onComplete = null, Action? onCancel = null, Action? onFault = null)
    {
        var outcome = onCancel;
        isClickedLogInButton = true;
        try
        {
            if (user is not null)
                ForgetAccount();
            if (isProviderReady)
            {
                var (credential, profile) = await askProvider();
                user = await Auth.SignIn(credential);
                Log.Info("Firebase: SignIn have succeed.");
                await Adopt(profile, user);
                outcome = onComplete;
            }
        }
        catch (OperationCanceledException)
        {
            Log.Info("Firebase: SignInWithCredentialAsync was canceled.");
        }
        catch (ServiceException error)
        {
            Log.Warning("Firebase: SignInWithCredentialAsync encountered an error: " + error.Message);
            outcome = onFault;
        }
        finally
        {
            isClickedLogInButton = false;
        }
        outcome?.Invoke();
    }

    private static FirebaseUserProfile ProfileOf(FacebookUserProfile person) =>
        new() { name = person.name, fbId = person.id, email = person.email, avatar = person.GetAvatarUrl(), fbFriends = person.GetFriendIds() };

    /// <summary>Makes a provider's profile the current one. Its record is written first, and only if there is none.</summary>
    private static async Task Adopt(FirebaseUserProfile profile, Account account)
    {
        (profile.id, profile.location) = (account.Uid, DeviceLocation);
        (profile.level, profile.trophy) = Player.IsInitialized
            ? (Player.Instance.GetLatestLevelNumber(), Player.Instance.GetWinCountWithCookRace())
            : (UserProfile?.level ?? 0, UserProfile?.trophy ?? 0);
        var record = await RecordOf(profile.id).Get().OrNull();
        if (record is { Exists: false })
        {
            Log.Info("It is first create account. Then will upload your data to database.");
            await CreateRecord(profile).Succeeds();
        }
        else if (record is not null)
        {
            // Another device may have got further: the rankings show the better of the two.
            profile.level = Math.Max(profile.level, Leaderboards.LeaderboardScoreData.Number(record.Child("level")) ?? 0);
            profile.trophy = Math.Max(profile.trophy, Leaderboards.LeaderboardScoreData.Number(record.Child("trophy")) ?? 0);
            await MovePrivateFields(record, await PrivateOf(profile.id).Get().OrNull()).Succeeds();
        }
        Publish(profile, account);
    }

    /// <summary>What only its owner reads: "userPrivate" / uid.</summary>
    private static DataRef PrivateOf(string userId) => GetDatabaseReferenceWithPath("userPrivate").Child(userId);

    /// <summary>Whether a text from outside can name one node.</summary>
    public static bool IsKey(string? text) => !string.IsNullOrWhiteSpace(text) && DataRef.IsKey(text);

    // One write, the record and what only the player reads; then the key by which their friends find them.
    private static async Task CreateRecord(FirebaseUserProfile profile)
    {
        await Outside.Backend.Root.Update(new Dictionary<string, object?>
        {
            ["users/" + profile.id] = profile.PublicRecord(),
            ["userPrivate/" + profile.id] = profile.PrivateRecord(),
        });
        BeFoundBy(profile.fbId, profile.id);
    }

    // Another account's claim on the key refuses this one, and costs the player nothing else.
    private static void BeFoundBy(string fbId, string userId)
    {
        if (IsKey(fbId))
            GetDatabaseReferenceWithPath("fbUsers").Child(fbId).Set(userId).IgnoreOutage();
    }

    /// <summary>
    /// A record written by an older game still holds what only its owner may read: it moves to the private node in one
    /// write, a value already there winning, and the social network's id becomes the key that friends find them by.
    /// </summary>
    private static Task MovePrivateFields(Snapshot record, Snapshot? personal)
    {
        var found = FirebaseUserProfile.PrivateKeys.Where(key => record.Child(key).Exists).ToList();
        if (found.Count == 0 || personal is null)
            return Task.CompletedTask;
        var writes = new Dictionary<string, object?>();
        foreach (string key in found)
        {
            writes[$"users/{record.Key}/{key}"] = null;
            if (!personal.Child(key).Exists)
                writes[$"userPrivate/{record.Key}/{key}"] = JsonSerializer.Deserialize<JsonElement>(record.Child(key).Json!);
        }
        Log.Info("The player's private fields move out of the record that other players read.");
        return Move();

        async Task Move()
        {
            await Outside.Backend.Root.Update(writes);
            if (!personal.Child("fbId").Exists && record.Child("fbId").Value is string fbId)
                BeFoundBy(fbId, record.Key);
        }
    }

    // The player may have signed out while the back-end was answering.
    private static void Publish(FirebaseUserProfile profile, Account account)
    {
        if (user?.Uid != account.Uid)
            return;
        UserProfile = profile;
        OnAccountChangedEvent.Invoke();
    }

    private static void OnAuthStateChanged()
    {
        if (isClickedLogInButton || Auth.Current?.Uid == user?.Uid)
            return;
        user = Auth.Current;
        if (user is not null)
            RestoreSignIn(user).IgnoreOutage();
    }

    /// <summary>An account without a record stays signed out of the game until the player signs in again.</summary>
    private static async Task RestoreSignIn(Account account)
    {
        if (await RecordOf(account.Uid).Get() is not { Exists: true } record)
            return;
        var personal = await PrivateOf(account.Uid).Get().OrNull();
        var profile = FirebaseUserProfile.Read(record, personal);
        MovePrivateFields(record, personal).IgnoreOutage();
        if (string.IsNullOrWhiteSpace(profile.location))
            RecordOf(profile.id).Child("location").Set(profile.location = DeviceLocation).IgnoreOutage();
        if (FacebookSDKHelper.IsLoggedIn && await FacebookSDKHelper.GetUserDetail().OrNull() is { } person && person.id == profile.fbId)
        {
            var fresh = ProfileOf(person);
            (profile.name, profile.email, profile.avatar, profile.fbFriends) = (fresh.name, fresh.email, fresh.avatar, fresh.fbFriends);
        }
        Publish(profile, account);
    }
}
