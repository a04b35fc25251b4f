namespace Saffron.Services.Backend;

/// <summary>Who is signed in to the back-end on this device.</summary>
public interface IAccounts
{
    Account? Current { get; }

    /// <summary>Raised whenever <see cref="Current"/> has changed, a restored sign-in included.</summary>
    event Action? StateChanged;

    /// <summary>The first sign-in with a provider's credential opens the account; an e-mail account must be registered.</summary>
    Task<Account> SignIn(Credential credential);

    /// <summary>Opens an e-mail account without signing in to it. Fails when the address is taken.</summary>
    Task<Account> Register(string email, string password);

    /// <summary><see cref="Current"/> is none at once; the event follows.</summary>
    void SignOut();
}
