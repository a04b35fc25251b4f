/*
 * Keeps the signed-in web identity in static state and passes sign-in and sign-out to the provider
 * that Outside supplies. The component instance is there to start the provider's initialization
 * when its object starts. Content puts it in the game scene, with the device sign-in component on
 * the same object.
 */
using Saffron.Services;
using Saffron.Services.SignIn;

namespace Saffron.Game.Social.SignIn;

/// <summary>The web account's sign-in.</summary>
public sealed class GoogleSignInManager : Component
{
    public static string webClientId => Outside.Settings.WebClientId;

    public static bool IsInitialized => Provider.IsInitialized;

    public static bool IsLoggedIn => CurrentUser is not null;

    public static Identity? CurrentUser { get; private set; }

    private static ISignIn Provider => Outside.SignIn(IdentityProvider.Web);

    /// <summary>Cancelled when the player backs out.</summary>
    public static async Task<(Identity User, string IdToken)> OnSignIn()
    {
        Log.Info("Calling SignIn");
        try
        {
            var grant = await Provider.SignIn(["email", "id_token", "profile"]);
            Log.Info($"Welcome: {grant.Identity.Name}!");
            // The assignment inside the tuple stores the identity before the caller's await
            // completes, so IsLoggedIn is already true there.
            return (CurrentUser = grant.Identity, grant.Token);
        }
        catch (Exception error)
        {
            Log.Info(error is OperationCanceledException ? "Canceled" : $"Got Error: {error.Message}");
            // Rethrown after logging, so the caller still sees whether the attempt was cancelled
            // or failed.
            throw;
        }
    }

    public static void OnSignOut()
    {
        Log.Info("Calling SignOut");
        Provider.SignOut();
    }

    public static void OnDisconnect()
    {
        Log.Info("Calling Disconnect");
        Provider.SignOut();
    }

    protected override void OnStart() => Provider.Initialize().IgnoreOutage();

    public sealed class Content : ISceneContent
    {
        public string Scene => ConstVariable.GameSceneName;

        public void AddTo(SceneDraft scene) => scene.Add(new GoogleSignInManager()).Object.Add<AppleIdSignInManager>();
    }
}
