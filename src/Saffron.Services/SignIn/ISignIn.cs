namespace Saffron.Services.SignIn;

/// <summary>One provider's sign-in.</summary>
public interface ISignIn : IOutsideService
{
    bool IsInitialized { get; }

    /// <summary>Who is signed in with this provider, or null.</summary>
    SignInGrant? Current { get; }

    /// <summary>Starts the provider. By the time it answers, a sign-in from an earlier run is <see cref="Current"/> again.</summary>
    Task Initialize();

    /// <summary>
    /// Lets the player choose an account, between an application pause and resume. The task is cancelled when they back out.
    /// </summary>
    /// <param name="hashedNonce">SHA-256, in lower-case hexadecimal, of the nonce that the back-end will be shown.</param>
    Task<SignInGrant> SignIn(IReadOnlyList<string> permissions, string? hashedNonce = null);

    /// <summary>
    /// The signed-in person as JSON: <c>id</c>, <c>name</c>, <c>email</c>, <c>picture.data.url</c> and
    /// <c>friends.data</c>, a list of <c>name</c> and <c>id</c>.
    /// </summary>
    Task<string> QueryProfile(string query);

    void SignOut();
}
