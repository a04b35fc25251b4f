using Saffron.Services.Backend;
using Saffron.Services.Backend.Data;
using Saffron.Services.SignIn;

namespace Saffron.Services.Tests.Backend;

/// <summary>What one write may hold, by a player signed in to their own cloud copy, which no rule looks into.</summary>
public sealed class DataLimitTests : ServiceTest
{
    const int Megabyte = 1 << 20;

    readonly string uid;

    public DataLimitTests()
    {
        Screens.Name = "Mo";
        var grant = Game.Await(Outside.SignIn(IdentityProvider.Web).SignIn([], null));
        uid = Game.Await(Outside.Backend.Accounts.SignIn(Credential.FromToken(IdentityProvider.Web, grant.Token))).Uid;
    }

    DataRef Copy => Outside.Backend.Root.Child($"in-game_data/{uid}");

    public static TheoryData<string, Func<DataRef, Task>, string?> Writes => new()
    {
        // The copy lies two keys down, so 30 more reach the deepest leaf that may be stored.
        { "30 keys below", copy => copy.Child(Deep(30)).Set(1), null },
        { "31 keys below", copy => copy.Child(Deep(31)).Set(1), "A path may be at most 32 keys deep." },
        { "31 keys below, in the value", copy => copy.Child(Deep(30)).Set(new { d = 1 }), "A path may be at most 32 keys deep." },
        { "a removal 31 keys below", copy => copy.Child(Deep(31)).Remove(), "A path may be at most 32 keys deep." },
        { "50,000 keys below", copy => copy.Child(Deep(50_000)).Set(1), "A path may be at most 32 keys deep." },
        { "a key of 768 bytes", copy => copy.Child(new string('€', 256)).Set(1), null },
        { "a key of 769 bytes", copy => copy.Child(new string('€', 256) + "a").Set(1), "A key may have at most 768 bytes." },
        { "a dot in a key", copy => copy.SetJson("""{"a.b":1}"""), BadKey },
        { "a dollar in a key", copy => copy.Update(new Dictionary<string, object?> { ["$a"] = 1 }), BadKey },
        { "a hash in a key", copy => copy.Child("a#").Set(1), BadKey },
        { "brackets in a key", copy => copy.SetJson("""{"ok":{"[0]":1}}"""), BadKey },
        { "a delete in a key", copy => copy.Child("a\u007f").Set(1), BadKey },
        { "a text of 10 MB", copy => copy.Child("text").Set(new string('a', 10 * Megabyte)), null },
        { "a text of 10 MB and a byte", copy => copy.Child("text").Set(new string('a', 10 * Megabyte - 1) + "é"), "A text may have at most 10 MB." },
        { "16 MB in one write", copy => copy.Set(Texts(16 * Megabyte - 1000)), null },
        { "17 MB in one write", copy => copy.Set(Texts(17 * Megabyte)), "One write may have at most 16 MB." },
        { "a transaction 31 keys below", copy => copy.Child(Deep(30)).Transact(_ => new { d = 1 }), "A path may be at most 32 keys deep." },
    };

    const string BadKey = "A key may hold no control character and none of . $ # [ ] /.";

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_beyond_a_limit_is_refused_whole_with_its_reason(string what, Func<DataRef, Task> write, string? refusal)
    {
        Game.Await(Copy.Child("kept").Set("before"));
        var writing = write(Copy);
        Game.Step(2);
        Assert.True(writing.IsCompleted, what);

        Assert.Equal(refusal, writing.Exception?.InnerException?.Message);
        var copy = Game.Await(Outside.Services.Backend.ServerRoot.Child($"in-game_data/{uid}").Get());
        Assert.Equal(refusal is not null, copy.Json == """{"kept":"before"}""");
        Assert.Equal(refusal is null ? 0 : 1, Game.Logged.Count(entry => entry.Message.StartsWith("The back-end refused a write that breaks a limit", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_back_ends_own_servers_may_write_more_and_other_keys_but_no_deeper()
    {
        var server = Outside.Services.Backend.ServerRoot.Child("big");
        Game.Await(server.Set(Texts(17 * Megabyte)));
        Game.Await(server.Child("SAMPLE.000001").Set(1));
        Assert.Equal(18, Game.Await(server.Get()).Children.Count);
        Assert.Throws<ServiceException>(() => Game.Await(server.Child(Deep(32)).Set(1)));
    }

    static string Deep(int keys) => string.Join('/', Enumerable.Repeat("d", keys));

    // Texts of a megabyte each, in a node whose keys are short.
    static Dictionary<string, string> Texts(int bytes) =>
        Enumerable.Range(0, (bytes + Megabyte - 1) / Megabyte)
            .ToDictionary(index => $"t{index:00}", index => new string('a', Math.Min(Megabyte, bytes - index * Megabyte)));
}
