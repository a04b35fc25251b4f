using System.Text;
using Saffron.Services.Backend;
using Saffron.Services.SignIn;

namespace Saffron.Services.Tests.Backend;

public sealed class AccountTests : ServiceTest
{
    static IAccounts Accounts => Outside.Backend.Accounts;

    [Fact]
    public void A_password_is_checked_and_never_stored()
    {
        const string Password = "basil-and-thyme";
        Game.Await(Accounts.Register("cook@example.org", Password));

        Assert.Throws<ServiceException>(() => Game.Await(Accounts.SignIn(Credential.FromEmail("cook@example.org", "wrong"))));
        Assert.Null(Accounts.Current);
        Assert.Equal(Game.Await(Accounts.SignIn(Credential.FromEmail("Cook@example.org", Password))), Accounts.Current);

        Game.Restart();
        byte[] stored = File.ReadAllBytes(Path.Combine(LaunchOptions.Current.CloudFolder, "cloud.db"));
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

    [Fact]
    public void A_token_counts_only_for_its_provider_and_nonce()
    {
        const string HashOfAbc = "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad";
        string token = Choose(IdentityProvider.Device, "Mina", HashOfAbc).Token;
        bool Accepts(IdentityProvider provider, string? nonce) =>
            Game.Await(Accounts.SignIn(Credential.FromToken(provider, token, nonce)).Succeeds());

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
        Assert.Contains(mina.Id, Game.Await(Outside.SignIn(IdentityProvider.Social).QueryProfile("me")));

        Assert.Throws<TaskCanceledException>(() => Choose(IdentityProvider.Social, null));
        Assert.Equal(["Mina", "Theo"], Screens.OfferedNames);
    }

    SignInGrant Choose(IdentityProvider provider, string? name, string? hashedNonce = null)
    {
        Screens.Name = name;
        return Game.Await(Outside.SignIn(provider).SignIn([], hashedNonce));
    }

    List<Account?> ChangesAfterRestart()
    {
        Game.Restart();
        var changes = new List<Account?>();
        Assert.True(Game.Await(Outside.Backend.Connect()));
        Game.Step(2);
        Accounts.StateChanged += () => changes.Add(Accounts.Current);
        Game.Run(1);
        return changes;
    }
}
