using System.Globalization;
using Saffron.Game.Social.Leaderboards;
using Saffron.Game.Social.Teams;
using Saffron.Services;
using Saffron.Services.Backend;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.Social;

/// <summary>The game's one door to the hosted back-end: its readiness, the signed-in player, and the order log.</summary>
public sealed partial class FirebaseSDKHelper : Component
{
    private static DataRef? usersDataRef;

    private TeamComponent _teamComponent = null!;

    public static bool IsInitialized { get; private set; }

    /// <summary>The back-end has answered the first connection, yes or no, so that nothing waits on it any longer.</summary>
    public static bool HasAnswered { get; private set; }

    public static bool IsDatabaseInitialized => usersDataRef is not null;

    /// <summary>Null while nobody is signed in.</summary>
    public static FirebaseUserProfile? UserProfile
    {
        get;
        private set
        {
            field?.CurrentTeam?.ReleaseInstance();
            field = value;
        }
    }

    public static LeaderboardScoreData? MyLeaderboardScoreData { get; private set; }

    public static Signal OnInitializedEvent { get; } = new();

    /// <summary>After every sign-in, restored or not, and every sign-out.</summary>
    public static Signal OnAccountChangedEvent { get; } = new();

    private static IAccounts Auth => Outside.Backend.Accounts;

    /// <summary>Whether the player is signed in and their cloud data may be touched.</summary>
    public static bool CheckAuthAndDatabaseStatus() =>
        IsDatabaseInitialized && Auth.Current is not null && user is not null && UserProfile is not null && MyLeaderboardScoreData is not null;

    public static DataRef GetDatabaseReferenceWithPath(string path) => Outside.Backend.Root.Child(path);

    public static string GetUserId() => UserProfile?.id ?? throw new InvalidOperationException("Nobody is signed in.");

    /// <summary>The callback is not called when the read fails.</summary>
    public static void GetUserName(string userId, Action<string?> callback)
    {
        Read().IgnoreOutage();

        async Task Read() => callback((await RecordOf(userId).Child("name").Get()).Value as string);
    }

    /// <summary>For "teams", appends the ids found in the player's record.</summary>
    public static async Task SyncUserData(FirebaseUserProfile user, string child)
    {
        if (await RecordOf(user.id).Child(child).Get().OrNull() is { } found && child == "teams")
            user.teams.AddRange(found.Children.Select(team => team.Key));
    }

    /// <summary>Logs the exception as a warning, and reports it to the crash reports once the back-end is up.</summary>
    public static void LogException(Exception e)
    {
        Log.Warning($"{e.GetType().Name}: {e.Message}");
        if (IsInitialized)
            Outside.CrashReports.Report(e);
    }

    protected override void OnStart()
    {
        _teamComponent = Object.GetOrAdd<TeamComponent>();
        Outside.Backend.MessageTokenReceived += OnTokenReceived;
        OnAccountChangedEvent.Add(HandleAccountChanged);
        EventBus.Subscription<IAPPurchaseResultEvent>(LogPurchase);
        EventBus.Subscription<LeaderboardScoreUpdateEvent>(HandleLeaderboardScoreUpdate);
        Connect().IgnoreOutage();
    }

    protected override void OnDestroy()
    {
        Outside.Backend.MessageTokenReceived -= OnTokenReceived;
        Auth.StateChanged -= OnAuthStateChanged;
        (user, usersDataRef, UserProfile) = (null, null, null);
    }

    private static DataRef RecordOf(string userId) => GetDatabaseReferenceWithPath("users").Child(userId);

    // The token is a secret of this device: only its arrival is logged.
    private static void OnTokenReceived(string token) => Log.Info("Received Registration Token: ");

    private async Task Connect()
    {
        var connected = await Outside.Backend.Connect();
        HasAnswered = true;
        if (!connected)
            return;
        IsInitialized = true;
        OnInitializedEvent.Invoke();
        Auth.StateChanged += OnAuthStateChanged;
        usersDataRef = GetDatabaseReferenceWithPath("users");
        _teamComponent.Initialize(GetDatabaseReferenceWithPath("teams"), usersDataRef, GetDatabaseReferenceWithPath("chats"));
    }

    private void HandleAccountChanged()
    {
        if (UserProfile is { } profile)
            Welcome(profile);
        // A restored sign-in may come after the player's own start-up, and one account's gifts are not the next one's.
        if (Player.IsInitialized)
            Player.Instance.RequestPendingMessages().Forget();
    }

    private void Welcome(FirebaseUserProfile profile)
    {
        MyLeaderboardScoreData = new(profile.name, profile.id, profile.level, profile.trophy, profile.avatar);
        LoadLeaderboards();
        _teamComponent.OnLoggedIn();
        if (Player.IsInitialized && !string.IsNullOrWhiteSpace(profile.name))
            Player.Instance.SetUserName(profile.name);
    }

    private void LogPurchase(IAPPurchaseResultEvent result)
    {
        if (!result.IsComplete || !CheckAuthAndDatabaseStatus() || !IsKey(result.OrderId))
            return;
        // The entry claims the store's booking of the sale in the same write, so that one sale is logged once.
        string order = GetDatabaseReferenceWithPath("orders").Push().Key;
        Outside.Backend.Root.Update(new Dictionary<string, object?>
        {
            ["orders/" + order] = new Dictionary<string, object?>
            {
                ["date"] = new DateTimeOffset(WallClock.UtcNow).ToString("MMM dd, yyyy H:mm:ss tt zzz", CultureInfo.InvariantCulture),
                ["orderId"] = result.OrderId,
                ["product"] = result.ProductName.ToString(),
                ["userId"] = GetUserId(),
                ["receipt"] = result.Receipt,
            },
            [$"sales/{result.OrderId}/order"] = order,
        }).IgnoreOutage();
    }

    public sealed class Kit : IOutsideKit
    {
        public string Name => "Firebase";

        public Component Create() => new FirebaseSDKHelper();
    }
}
