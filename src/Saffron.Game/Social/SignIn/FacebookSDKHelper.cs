/*
 * Wraps the social provider's sign-in behind static members. OnStart initializes the provider and,
 * if a session is already there, reads the user's details; Login starts a new session, and
 * GetUserDetail fetches the profile with its friends and keeps it in UserProfile. Login does not
 * fetch the profile itself, so UserProfile stays null after it until GetUserDetail has succeeded.
 */
using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;
using Saffron.Services;
using Saffron.Services.Analytics;
using Saffron.Services.SignIn;

namespace Saffron.Game.Social.SignIn;

/// <summary>The social network's sign-in: the only one that knows the player's friends.</summary>
public sealed class FacebookSDKHelper : Component
{
    public const string DebugHeader = "<b><color=green>●</color></b>";

    public static bool IsInitialized => Provider.IsInitialized;

    /// <summary>
    /// Read from the provider's current session on each call, so this and AccessToken follow a
    /// sign-out without any state kept here.
    /// </summary>
    public static bool IsLoggedIn => Provider.Current is not null;

    public static string? AccessToken => Provider.Current?.Token;

    /// <summary>From the last query; null once logged out.</summary>
    public static FacebookUserProfile? UserProfile { get; private set; }

    private static ISignIn Provider => Outside.SignIn(IdentityProvider.Social);

    /// <summary>Cancelled when the player backs out.</summary>
    public static async Task<bool> Login()
    {
        if (IsLoggedIn)
            Log.Info("FB: logout.");
        // Ends any earlier session and clears its profile, so a failed or cancelled login cannot
        // leave the previous user's details behind.
        Logout();
        Log.Info("FB: login.");
        // Set before SignIn, so the reason already stands if signing in takes the player out of
        // the game.
        SessionRecoder.LeaveActivityReason = LeaveActivityReason.ThirdPartySDK;
        try
        {
            await Provider.SignIn(["gaming_user_picture", "email", "user_friends"]);
        }
        catch (Exception error)
        {
            // Cancelling and failing differ in the log but are both rethrown, so the caller tells
            // them apart by exception type; the method returns no value but true.
            Log.Info(error is OperationCanceledException ? "FB: login has cancelled." : $"FB: login has error. [{error.Message}]");
            throw;
        }
        Log.Info("FB: login has completed.");
        return true;
    }

    /// <summary>The answer holds personal details: only its outcome is logged.</summary>
    public static async Task<FacebookUserProfile> GetUserDetail()
    {
        Log.Info("FB: Request user detail");
        var answer = await Provider.QueryProfile("me?fields=id,name,email,picture,friends{name,id}");
        // An answer that cannot be read throws here, before UserProfile is assigned, so an earlier
        // profile stays.
        if (!Json.TryRead<FacebookUserProfile>(answer, out var profile))
        {
            Log.Info(DebugHeader + "Empty Response");
            throw new ServiceException("Empty Response");
        }
        // Said without the answer itself, which names the player, their e-mail and their friends.
        Log.Info(DebugHeader + $"Success Response: {profile.GetFriendIds().Count} friends");
        return UserProfile = profile;
    }

    public static void Logout()
    {
        // Cleared outside the check, so the profile goes even when the provider has already lost
        // its session.
        UserProfile = null;
        if (IsLoggedIn)
            Provider.SignOut();
    }

    protected override void OnStart() => StartProvider().Forget();

    private static async Task StartProvider()
    {
        // Initialize may end without an error and still leave the provider unready, so both are
        // checked. A failure is logged and not thrown, as OnStart does not wait for this task.
        if (!await Provider.Initialize().Succeeds() || !IsInitialized)
        {
            Log.Info(DebugHeader + "Failed to IsInitialized the Facebook SDK");
            return;
        }
        Outside.Analytics(AnalyticsChannel.Social).Log("activate_app");
        Log.Info(DebugHeader + "FB.Init - OnInitCompleteCalled IsLoggedIn='{0}' IsInitialized='{1}'".FormatText(IsLoggedIn, IsInitialized));
        // A session that exists right after start has no profile here yet, so it is fetched
        // without holding up the start.
        if (IsLoggedIn)
            GetUserDetail().IgnoreOutage();
    }

    /// <summary>
    /// Lets the helper be created through IOutsideKit, without the caller naming its class.
    /// </summary>
    public sealed class Kit : IOutsideKit
    {
        public string Name => "Facebook";

        public Component Create() => new FacebookSDKHelper();
    }
}
