using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Saffron.Services.Backend.Local;

namespace Saffron.Services.SignIn;

/// <summary>
/// The people that the providers know. They live in the cloud file, so every game that shares it offers them. A grant's token
/// is used once, within <see cref="GrantLifetime"/>: it begins with the time it was issued, which its stored hash covers.
/// </summary>
internal sealed class IdentityTable(CloudFile file)
{
    public static readonly TimeSpan GrantLifetime = TimeSpan.FromMinutes(10);

    const int IdLength = 16;
    const int TokenLength = 48;

    public List<Identity> All(IdentityProvider provider) =>
        file.Rows(Read, "SELECT id, name, email FROM identities WHERE provider = ?1 ORDER BY rowid", (int)provider);

    /// <summary>Makes the person if the name is new, and a token of which only the hash is kept.</summary>
    public SignInGrant Grant(IdentityProvider provider, string name, string? hashedNonce)
    {
        string id = "p" + Hashes.Of($"{provider} {name.ToUpperInvariant()}")[..IdLength];
        string token = $"{WallClock.UtcNow.Ticks:x}.{RandomNumberGenerator.GetHexString(TokenLength)}";
        file.Run("INSERT OR IGNORE INTO identities VALUES (?1, ?2, ?3, ?4)", id, (int)provider, name, $"{id}@players.example");
        file.Run("INSERT INTO tokens VALUES (?1, ?2, ?3)", Hashes.Of(token), id, hashedNonce);
        return new SignInGrant(Owner(provider, token, hashedNonce)!, token);
    }

    /// <summary>
    /// Whose token it is, taking it; null unless this provider issued it, for this nonce, less than ten minutes ago, and it
    /// was not taken before. Of two games that redeem one token at once, one has it.
    /// </summary>
    public Identity? Redeem(IdentityProvider provider, string token, string? rawNonce)
    {
        if (!IsFresh(token) || Owner(provider, token, rawNonce is null ? null : Hashes.Of(rawNonce)) is not { } owner)
            return null;
        return file.Run("DELETE FROM tokens WHERE hash = ?1", Hashes.Of(token)) > 0 ? owner : null;
    }

    static bool IsFresh(string token)
    {
        if (token.Split('.') is not [var issued, _] || !long.TryParse(issued, System.Globalization.NumberStyles.AllowHexSpecifier, null, out long ticks))
            return false;
        var age = WallClock.UtcNow - new DateTime(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
        return age >= TimeSpan.Zero && age < GrantLifetime;
    }

    Identity? Owner(IdentityProvider provider, string token, string? hashedNonce) =>
        file.Rows(Read,
            "SELECT id, name, email FROM tokens JOIN identities ON id = identity WHERE hash = ?1 AND provider = ?2 AND nonce IS ?3",
            Hashes.Of(token), (int)provider, hashedNonce).SingleOrDefault();

    static Identity Read(SqliteDataReader row) => new(row.GetString(0), row.GetString(1), row.GetString(2));
}
