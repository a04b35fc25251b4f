using System.Security.Cryptography;
using Saffron.Services.SignIn;

namespace Saffron.Services.Backend.Local;

/// <summary>The stored accounts, and the check of a credential against them.</summary>
internal sealed class AccountTable(CloudFile file)
{
    const int UidLength = 28;
    const string UidCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    readonly IdentityTable identities = new(file);

    // The game never stores a null name or address; one found there reads as none, so that the sign-in it belongs to goes on.
    public Account? Find(string uid) =>
        file.Rows(row => new Account(uid, row.GetString(0), row.GetString(1), ""),
            "SELECT coalesce(name, ''), coalesce(email, '') FROM accounts WHERE uid = ?1", uid).SingleOrDefault();

    /// <summary>The social network's id of the person whose sign-in opened the account, or null for another provider's.</summary>
    public string? SocialIdOf(string uid) =>
        file.Scalar("SELECT key FROM logins JOIN identities ON id = key WHERE uid = ?1 AND provider = ?2", uid, (int)IdentityProvider.Social) as string;

    public Account Register(string email, string password)
    {
        if (!email.Contains('@') || password.Length == 0)
            throw new ServiceException("An e-mail address and a password are needed.");
        string hash = Hashes.OfPassword(password);
        return file.Writing(() =>
        {
            string subject = SubjectOfEmail(email);
            if (UidOf(subject) is not null)
                throw new ServiceException("That e-mail address already has an account.");
            string uid = Open(subject);
            file.Run("INSERT INTO accounts VALUES (?1, '', ?2, ?3)", uid, email.Trim(), hash);
            return Find(uid)!;
        });
    }

    public Account Verify(Credential credential) =>
        credential is Credential.Password password ? Verify(password) : Verify((Credential.Token)credential);

    Account Verify(Credential.Password credential) =>
        UidOf(SubjectOfEmail(credential.Email)) is { } uid && file.Scalar("SELECT password FROM accounts WHERE uid = ?1", uid) is string hash
            && Hashes.Matches(credential.Secret, hash)
            ? Find(uid)!
            : throw new ServiceException("The e-mail address or the password is wrong.");

    Account Verify(Credential.Token credential)
    {
        var identity = identities.Redeem(credential.Provider, credential.Text, credential.RawNonce)
            ?? throw new ServiceException("The sign-in token is not valid.");
        return file.Writing(() =>
        {
            string uid = UidOf(identity.Id) ?? Open(identity.Id);
            file.Run("INSERT OR IGNORE INTO accounts VALUES (?1, ?2, ?3, NULL)", uid, identity.Name, identity.Email);
            return Find(uid)!;
        });
    }

    static string SubjectOfEmail(string email) => email.Trim().ToUpperInvariant();

    // An account opened before uids were drawn at random keeps the uid that was derived from its subject.
    string? UidOf(string subject) =>
        file.Scalar("SELECT uid FROM logins WHERE key = ?1", subject) as string
        ?? (file.Scalar("SELECT uid FROM accounts WHERE uid = ?1", LegacyUid(subject)) as string);

    string Open(string subject)
    {
        string uid = RandomNumberGenerator.GetString(UidCharacters, UidLength);
        file.Run("INSERT INTO logins VALUES (?1, ?2)", subject, uid);
        return uid;
    }

    static string LegacyUid(string subject) => Hashes.Of("account " + subject)[..UidLength];
}
