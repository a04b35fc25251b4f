namespace Saffron.Services.SignIn;

/// <summary>A finished sign-in: who it is, and the token to make a back-end credential from.</summary>
public sealed class SignInGrant(Identity identity, string token)
{
    public Identity Identity => identity;
    public string Token => token;
}
