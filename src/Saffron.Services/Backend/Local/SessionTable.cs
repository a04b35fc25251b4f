using System.Security.Cryptography;
using System.Text;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// Sign-ins that a device may resume. The device keeps the token, an id and a secret; the back-end keeps only the secret's
/// salted hash and when it lapses. Each resumption gives the sign-in its full lifetime again.
/// </summary>
internal sealed class SessionTable(CloudFile file)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    const int IdLength = 16, SecretLength = 64, SaltBytes = 16;

    public string Open(string uid)
    {
        string id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        string secret = RandomNumberGenerator.GetHexString(SecretLength, lowercase: true);
        string salt = Convert.ToBase64String(RandomNumberGenerator.GetBytes(SaltBytes));
        file.Run("INSERT INTO sessions VALUES (?1, ?2, ?3, ?4, ?5)", id, uid, salt, Hash(salt, secret), LapsesAt());
        return $"{id}.{secret}";
    }

    /// <summary>Whose sign-in the token resumes; null when it is expired, revoked or was never issued.</summary>
    public string? Resume(string token)
    {
        if (Find(token) is not { } uid)
            return null;
        file.Run("UPDATE sessions SET expires = ?2 WHERE id = ?1", IdOf(token), LapsesAt());
        return uid;
    }

    public void Close(string token)
    {
        if (Find(token) is not null)
            file.Run("DELETE FROM sessions WHERE id = ?1", IdOf(token));
    }

    string? Find(string token)
    {
        if (token.Split('.') is not [var id, var secret])
            return null;
        var found = file.Rows(row => (Uid: row.GetString(0), Salt: row.GetString(1), Hash: row.GetString(2), Expires: row.GetInt64(3)),
            "SELECT uid, salt, hash, expires FROM sessions WHERE id = ?1", id);
        return found is [var session] && session.Expires > WallClock.UtcNow.Ticks
            && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Hash(session.Salt, secret)), Encoding.ASCII.GetBytes(session.Hash))
            ? session.Uid
            : null;
    }

    static string IdOf(string token) => token.Split('.')[0];

    static long LapsesAt() => (WallClock.UtcNow + Lifetime).Ticks;

    static string Hash(string salt, string secret) => Hashes.Of(salt + "." + secret);
}
