namespace Saffron.Services.SignIn;

/// <summary>Who vouches for the player.</summary>
public enum IdentityProvider
{
    /// <summary>The social network. The only one that knows the player's friends.</summary>
    Social,

    /// <summary>The web account, which answers with an id token.</summary>
    Web,

    /// <summary>The device maker's account, which binds its token to a nonce.</summary>
    Device,
}
