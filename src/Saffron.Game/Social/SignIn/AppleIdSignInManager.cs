/*
 * Signs the player in with the device's own provider and binds the resulting token to a random
 * nonce. OnStart initializes the provider on supported systems; LoginToApple then makes a raw
 * nonce, gives the provider its hash, and returns the grant together with the raw value. The
 * outcome is kept in the static CurrentUser or Error.
 */
using System.Security.Cryptography;
using System.Text;
using Saffron.Services;
using Saffron.Services.SignIn;

namespace Saffron.Game.Social.SignIn;

public sealed record AppleUser(string nickName, string email);

/// <summary>The device maker's sign-in, whose token is bound to a nonce that the back-end checks.</summary>
public sealed class AppleIdSignInManager : Component
{
    private const string NonceAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";
    private const int NonceLength = 32;

    /// <summary>It is offered only on its maker's own machines.</summary>
    public static bool IsSupported => OperatingSystem.IsMacOS() || OperatingSystem.IsIOS();

    public static bool IsInitialized => Provider.IsInitialized;

    public static bool IsLoggedIn => CurrentUser is not null;

    public static AppleUser? CurrentUser { get; private set; }

    public static string? Error { get; private set; }

    private static ISignIn Provider => Outside.SignIn(IdentityProvider.Device);

    /// <summary>
    /// Draws from the cryptographic generator, so the nonce cannot be predicted; a length of 0 or
    /// less throws.
    /// </summary>
    public static string GenerateRandomString(int length) =>
        length > 0 ? RandomNumberGenerator.GetString(NonceAlphabet, length) : throw new ArgumentException("Expected nonce to have positive length");

    /// <summary>
    /// Gives 64 lowercase hex digits, two for each of the 32 bytes of the hash.
    /// </summary>
    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    public static async Task<(SignInGrant Credential, string RawNonce)> LoginToApple()
    {
        var rawNonce = GenerateRandomString(NonceLength);
        try
        {
            // The provider sees just the hash. The caller needs the raw nonce as well, since the
            // hash cannot be turned back into it for the check.
            var grant = await Provider.SignIn(["name", "email"], GenerateSHA256NonceFromRawNonce(rawNonce));
            CurrentUser = new(grant.Identity.Name, grant.Identity.Email);
            return (grant, rawNonce);
        }
        catch (ServiceException error)
        {
            Log.Info("Sign-in with Apple error. Message: " + error.Message);
            // Stores the general message in Error while throwing it, with the cause kept as the
            // inner exception. Other exception types, such as a cancellation, pass through
            // unchanged and leave Error alone.
            throw new ServiceException(Error = "Retrieving Apple Id Token failed.", error);
        }
    }

    protected override void OnStart()
    {
        if (IsSupported)
            Provider.Initialize().IgnoreOutage();
    }
}
