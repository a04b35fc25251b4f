using Saffron.Services.SignIn;

namespace Saffron.Services.Backend;

/// <summary>Proof of who signs in. Not a record, so that printing one shows no secret.</summary>
public abstract class Credential
{
    public static Credential FromEmail(string email, string password) => new Password(email, password);

    /// <param name="rawNonce">Needed when the token was asked for with a hashed nonce.</param>
    public static Credential FromToken(IdentityProvider provider, string token, string? rawNonce = null) =>
        new Token(provider, token, rawNonce);

    internal sealed class Password(string email, string secret) : Credential
    {
        public string Email => email;
        public string Secret => secret;
    }

    internal sealed class Token(IdentityProvider provider, string text, string? rawNonce) : Credential
    {
        public IdentityProvider Provider => provider;
        public string Text => text;
        public string? RawNonce => rawNonce;
    }
}
