using Saffron.Services.SignIn;

namespace Saffron.Services.Backend.Local;

/// <summary>The stored accounts, and the check of a credential against them.</summary>
internal sealed class AccountTable(CloudFile file)
{
    const int UidLength = 28;

    readonly IdentityTable identities = new(file);

    public Account? Find(string uid) =>
        file.Rows(row => new Account(uid, row.GetString(0), row.GetString(1), ""), "SELECT name, email FROM accounts WHERE uid = ?1", uid)
            .SingleOrDefault();

    public Account Register(string email, string password)
    {
        if (!email.Contains('@') || password.Length == 0)
            throw new ServiceException("An e-mail address and a password are needed.");
        string uid = UidOfEmail(email);
        if (file.Run("INSERT OR IGNORE INTO accounts VALUES (?1, '', ?2, ?3)", uid, email.Trim(), Hashes.OfPassword(password)) == 0)
            throw new ServiceException("That e-mail address already has an account.");
        return Find(uid)!;
    }

    public Account Verify(Credential credential) =>
        credential is Credential.Password password ? Verify(password) : Verify((Credential.Token)credential);

    Account Verify(Credential.Password credential)
    {
        string uid = UidOfEmail(credential.Email);
        return file.Scalar("SELECT password FROM accounts WHERE uid = ?1", uid) is string hash && Hashes.Matches(credential.Secret, hash)
            ? Find(uid)!
            : throw new ServiceException("The e-mail address or the password is wrong.");
    }

    Account Verify(Credential.Token credential)
    {
        var identity = identities.Redeem(credential.Provider, credential.Text, credential.RawNonce)
            ?? throw new ServiceException("The sign-in token is not valid.");
        string uid = UidOf(identity.Id);
        file.Run("INSERT OR IGNORE INTO accounts VALUES (?1, ?2, ?3, NULL)", uid, identity.Name, identity.Email);
        return Find(uid)!;
    }

    static string UidOfEmail(string email) => UidOf(email.Trim().ToUpperInvariant());

    // Derived rather than drawn, so that a seeded run meets the same ids, and so the same key order, every time.
    static string UidOf(string subject) => Hashes.Of("account " + subject)[..UidLength];
}
