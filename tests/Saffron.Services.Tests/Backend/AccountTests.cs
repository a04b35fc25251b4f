/*
 * Exercises sign-in from grant to restart, through the back end's own calls and by editing what it
 * keeps: the session string in KeyValueStore and the SQLite file cloud.db. Tests with a provider
 * get a one-time grant from Choose, trade its token for an account through Accounts.SignIn, then
 * age, spoil or reuse something and try again. ChangesAfterRestart reopens the game and lists the
 * account changes that follow, which tells a restored sign-in from a dropped one.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Saffron.Engine.Storage;
using Saffron.Services.Backend;
using Saffron.Services.SignIn;

namespace Saffron.Services.Tests.Backend;

public sealed class AccountTests : ServiceTest
{
    /// <summary>
    /// The value under this key is a session id and a secret joined by a dot. The id is also the
    /// key of the row in the sessions table, which holds a hash.
    /// </summary>
    const string SessionKey = "services.session";

    /// <summary>
    /// Looked up at each use, so that a call after Game.Restart reaches the back end Outside holds
    /// by then.
    /// </summary>
    static IAccounts Accounts => Outside.Backend.Accounts;

    [Fact]
    public void A_password_is_checked_and_never_stored()
    {
        const string Password = "basil-and-thyme";
        Game.Await(Accounts.Register("cook@example.org", Password));

        Assert.Throws<ServiceException>(() => Game.Await(Accounts.SignIn(Credential.FromEmail("cook@example.org", "wrong"))));
        Assert.Null(Accounts.Current);
        // The capital C differs from the address as registered, so the lookup must ignore case
        // there.
        Assert.Equal(Game.Await(Accounts.SignIn(Credential.FromEmail("Cook@example.org", Password))), Accounts.Current);

        Game.Restart();
        byte[] stored = File.ReadAllBytes(Path.Combine(LaunchOptions.Current.CloudFolder, "cloud.db"));
        // Finding the address shows that the file's text is UTF-16 big-endian. Without this, the
        // -1 for the password could merely mean a search in the wrong encoding.
        Assert.True(stored.AsSpan().IndexOf(Encoding.BigEndianUnicode.GetBytes("cook@example.org")) >= 0);
        Assert.Equal(-1, stored.AsSpan().IndexOf(Encoding.BigEndianUnicode.GetBytes(Password)));
    }

    [Fact]
    public void A_chosen_account_is_restored_at_the_next_start_until_it_signs_out()
    {
        var account = Game.Await(Accounts.SignIn(Credential.FromToken(IdentityProvider.Web, Choose(IdentityProvider.Web, "Mina").Token)));
        Assert.Equal("Mina", account.DisplayName);

        Assert.Equal([account], ChangesAfterRestart());
        Accounts.SignOut();
        Assert.Empty(ChangesAfterRestart());
    }

    [Theory]
    [InlineData("forged")]
    [InlineData("expired")]
    [InlineData("revoked")]
    [InlineData("uid only")]
    [InlineData("stored hash")]
    [InlineData("another's secret")]
    public void A_sign_in_is_restored_only_by_its_live_token(string spoiled)
    {
        var mina = Credential.FromToken(IdentityProvider.Web, Choose(IdentityProvider.Web, "Mina").Token);
        var account = Game.Await(Accounts.SignIn(mina));
        string token = KeyValueStore.GetString(SessionKey);
        Assert.DoesNotContain(account.Uid, token);
        var lapse = TimeSpan.Zero;
        switch (spoiled)
        {
            case "forged":
                // Changes each of the last four characters and keeps the length: a 0 becomes 1 and
                // anything else 0, so "a0f7" turns into "0100".
                KeyValueStore.SetString(SessionKey, token[..^4] + string.Concat(token[^4..].Select(digit => digit == '0' ? '1' : '0')));
                break;
            case "expired":
                lapse = TimeSpan.FromDays(31);
                break;
            case "revoked":
                Accounts.SignOut();
                // Puts the string back after the sign-out, so that the session itself must be
                // refused, not just a missing key.
                KeyValueStore.SetString(SessionKey, token);
                break;
            case "stored hash":
                // The id is real and the second half is what the table holds for it. It is refused
                // only if the start hashes the secret it is given before comparing.
                KeyValueStore.SetString(SessionKey, token.Split('.')[0] + "." + StoredHash(token.Split('.')[0]));
                break;
            case "another's secret":
                Game.Await(Accounts.SignIn(Credential.FromToken(IdentityProvider.Web, Choose(IdentityProvider.Web, "Theo").Token)));
                // Theo's session id with Mina's secret: both halves were issued, but not together.
                KeyValueStore.SetString(SessionKey, KeyValueStore.GetString(SessionKey).Split('.')[0] + "." + token.Split('.')[1]);
                break;
            case "uid only":
                KeyValueStore.Delete(SessionKey);
                KeyValueStore.SetString("services.account", account.Uid);
                break;
        }

        var warnings = new List<string>();
        Assert.Empty(ChangesAfterRestart(lapse, warnings));
        // A bare uid under another key is not taken for a sign-in at all, so it brings no warning;
        // each of the other cases brings exactly one.
        Assert.Equal(spoiled == "uid only" ? 0 : 1, warnings.Count(line => line.Contains("sign-in", StringComparison.Ordinal)));
        // A new grant, since each is good once, from the chooser of the game as restarted.
        _ = new ScriptedFaces(Outside.Services.Faces) { Name = "Mina" };
        var again = Game.Await(Outside.SignIn(IdentityProvider.Web).SignIn([], null));
        Assert.Equal(account, Game.Await(Accounts.SignIn(Credential.FromToken(IdentityProvider.Web, again.Token))));
    }

    [Theory]
    [InlineData("used", false)]
    [InlineData("9 minutes old", true)]
    [InlineData("10 minutes old", false)]
    [InlineData("redated", false)]
    public void A_grant_of_the_provider_signs_in_once_within_ten_minutes(string grant, bool accepted)
    {
        string token = Choose(IdentityProvider.Social, "Mina").Token;
        switch (grant)
        {
            case "used":
                // Spends the grant, so the attempt at the end of the test is the second with the
                // same token.
                Assert.True(Game.Await(Accounts.SignIn(Credential.FromToken(IdentityProvider.Social, token)).Succeeds()));
                break;
            case "9 minutes old":
                Game.Clock.Advance(TimeSpan.FromMinutes(9));
                break;
            case "10 minutes old":
                // The limit is exclusive: at exactly ten minutes the grant is already refused.
                Game.Clock.Advance(TimeSpan.FromMinutes(10));
                break;
            case "redated":
                // The time it was issued is the token's own, under its stored hash: a later one makes another token.
                Game.Clock.Advance(TimeSpan.FromMinutes(15));
                // The token is the issue time as hexadecimal ticks, a dot and a second part, which
                // is kept here. The clock is already past the ten minutes, so only belief in the
                // new date could let it in.
                token = $"{DateTime.UtcNow.AddYears(1).Ticks:x}.{token.Split('.')[1]}";
                break;
        }
        Assert.Equal(accepted, Game.Await(Accounts.SignIn(Credential.FromToken(IdentityProvider.Social, token)).Succeeds()));
    }

    [Fact]
    public void New_uids_are_drawn_old_ones_stay_and_a_sign_in_in_use_lives_on()
    {
        var mina = Game.Await(Accounts.SignIn(Credential.FromToken(IdentityProvider.Web, Choose(IdentityProvider.Web, "Mina").Token)));

        // An account of an older cloud file, whose uid was derived from the provider's id, keeps it.
        var theo = Choose(IdentityProvider.Web, "Theo");
        // The first 28 of the 64 hexadecimal digits of the hash.
        string legacy = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("account " + theo.Identity.Id)))[..28];
        using (var file = new SqliteConnection($"Data Source={Path.Combine(LaunchOptions.Current.CloudFolder, "cloud.db")};Pooling=False"))
        {
            file.Open();
            // The row must be there before Theo's first sign-in below, or that would draw him a
            // new uid.
            using var insert = new SqliteCommand("INSERT INTO accounts VALUES ($uid, 'Theo', '', NULL)", file);
            insert.Parameters.AddWithValue("$uid", legacy);
            insert.ExecuteNonQuery();
        }
        var account = Game.Await(Accounts.SignIn(Credential.FromToken(IdentityProvider.Web, theo.Token)));
        Assert.Equal(legacy, account.Uid);
        // A derived uid is hexadecimal; a drawn one is of letters and digits.
        Assert.DoesNotMatch("^[0-9a-f]+$", mina.Uid);

        // Two gaps of 20 days make 40, longer than the 31 days that end an unused session, so each
        // restore must extend it. Theo signed in last, so he is the one restored.
        Assert.Equal([account], ChangesAfterRestart(TimeSpan.FromDays(20)));
        Assert.Equal([account], ChangesAfterRestart(TimeSpan.FromDays(20)));
    }

    [Fact]
    public void A_token_counts_only_for_its_provider_and_nonce()
    {
        // SHA-256 of "abc". The chooser is given the hash and the sign-in the plain nonce, which
        // the back end has to hash to compare.
        const string HashOfAbc = "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad";
        string token = Choose(IdentityProvider.Device, "Mina", HashOfAbc).Token;
        bool Accepts(IdentityProvider provider, string? nonce) =>
            Game.Await(Accounts.SignIn(Credential.FromToken(provider, token, nonce)).Succeeds());

        // The refusals come first and use the same token as the success, so a refused attempt must
        // not spend the grant.
        Assert.False(Accepts(IdentityProvider.Web, "abc"));
        Assert.False(Accepts(IdentityProvider.Device, "abd"));
        Assert.False(Accepts(IdentityProvider.Device, null));
        Assert.True(Accepts(IdentityProvider.Device, "abc"));
    }

    [Fact]
    public void The_chooser_offers_earlier_accounts_who_are_friends_and_can_be_left()
    {
        var mina = Choose(IdentityProvider.Social, "Mina").Identity;
        Choose(IdentityProvider.Social, "Theo");
        // Theo chose last and is "me" by now, so Mina appears as his friend.
        Assert.Contains(mina.Id, Game.Await(Outside.SignIn(IdentityProvider.Social).QueryProfile("me")));

        Assert.Throws<TaskCanceledException>(() => Choose(IdentityProvider.Social, null));
        Assert.Equal(["Mina", "Theo"], Screens.OfferedNames);
    }

    static string StoredHash(string session)
    {
        using var file = new SqliteConnection($"Data Source={Path.Combine(LaunchOptions.Current.CloudFolder, "cloud.db")};Pooling=False");
        file.Open();
        using var select = new SqliteCommand("SELECT hash FROM sessions WHERE id = $id", file);
        select.Parameters.AddWithValue("$id", session);
        return (string)select.ExecuteScalar()!;
    }

    /// <summary>
    /// Picks the named person in the scripted chooser and returns the grant. A null name leaves the
    /// chooser, which cancels the task.
    /// </summary>
    SignInGrant Choose(IdentityProvider provider, string? name, string? hashedNonce = null)
    {
        Screens.Name = name;
        return Game.Await(Outside.SignIn(provider).SignIn([], hashedNonce));
    }

    /// <summary>
    /// Restarts with the clock moved on by the given time, connects, and returns the account at
    /// each StateChanged raised after subscribing. An empty list means that no sign-in was
    /// restored.
    /// </summary>
    List<Account?> ChangesAfterRestart(TimeSpan after = default, List<string>? warnings = null)
    {
        Game.Restart(after);
        // Attached before Connect, so that messages logged while connecting are caught. It takes
        // entries of every level, which callers have to filter.
        Log.Written += entry => warnings?.Add(entry.Message);
        var changes = new List<Account?>();
        Assert.True(Game.Await(Outside.Backend.Connect()));
        Game.Step(2);
        Accounts.StateChanged += () => changes.Add(Accounts.Current);
        Game.Run(1);
        return changes;
    }
}
