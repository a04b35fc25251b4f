using Saffron.Services.Backend;
using Saffron.Services.Backend.Data;
using Saffron.Services.Backend.Local;

namespace Saffron.Services.Tests.Backend;

/// <summary>What one write may hold, by a player signed in to a back-end whose rules let them write anything anywhere.</summary>
public sealed class DataLimitTests : ServiceTest
{
    const int Megabyte = 1 << 20;
    const string Anything = """{ "rules": { ".read": "auth != null", ".write": "auth != null" } }""";

    public static TheoryData<string, Func<DataRef, Task>, string?> Writes => new()
    {
        // The node lies a key down, so 31 more reach the deepest leaf that may be stored.
        { "31 keys below", node => node.Child(Deep(31)).Set(1), null },
        { "32 keys below", node => node.Child(Deep(32)).Set(1), "A path may be at most 32 keys deep." },
        { "32 keys below, in the value", node => node.Child(Deep(31)).Set(new { d = 1 }), "A path may be at most 32 keys deep." },
        { "a removal 32 keys below", node => node.Child(Deep(32)).Remove(), "A path may be at most 32 keys deep." },
        { "50,000 keys below", node => node.Child(Deep(50_000)).Set(1), "A path may be at most 32 keys deep." },
        { "a key of 768 bytes", node => node.Child(new string('€', 256)).Set(1), null },
        { "a key of 769 bytes", node => node.Child(new string('€', 256) + "a").Set(1), "A key may have at most 768 bytes." },
        { "a dot in a key", node => node.SetJson("""{"a.b":1}"""), BadKey },
        { "a dollar in a key", node => node.Update(new Dictionary<string, object?> { ["$a"] = 1 }), BadKey },
        { "a hash in a key", node => node.Child("a#").Set(1), BadKey },
        { "brackets in a key", node => node.SetJson("""{"ok":{"[0]":1}}"""), BadKey },
        { "a delete in a key", node => node.Child("a\u007f").Set(1), BadKey },
        { "a text of 10 MB", node => node.Child("text").Set(new string('a', 10 * Megabyte)), null },
        { "a text of 10 MB and a byte", node => node.Child("text").Set(new string('a', 10 * Megabyte - 1) + "é"), "A text may have at most 10 MB." },
        { "16 MB in one write", node => node.Set(Texts(16 * Megabyte - 1000)), null },
        { "17 MB in one write", node => node.Set(Texts(17 * Megabyte)), "One write may have at most 16 MB." },
        { "a transaction 32 keys below", node => node.Child(Deep(31)).Transact(_ => new { d = 1 }), "A path may be at most 32 keys deep." },
    };

    const string BadKey = "A key may hold no control character and none of . $ # [ ] /.";

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_beyond_a_limit_is_refused_whole_with_its_reason(string what, Func<DataRef, Task> write, string? refusal)
    {
        using var cloud = new Cloud(Game);
        var mine = cloud.Backend.Root.Child("mine");
        cloud.Await(mine.Child("kept").Set("before").Succeeds());
        var warnings = new List<string>();
        Log.Written += Note;
        try
        {
            var writing = write(mine);
            Assert.True(cloud.Await(writing.Succeeds()) == (refusal is null), what);
            Assert.Equal(refusal, writing.Exception?.InnerException?.Message);
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Equal(refusal is not null, cloud.Await(mine.Get()).Json == """{"kept":"before"}""");
        Assert.Equal(refusal is null ? 0 : 1, warnings.Count(line => line.StartsWith("The back-end refused a write that breaks a limit", StringComparison.Ordinal)));

        void Note(LogEntry entry) => warnings.Add(entry.Message);
    }

    [Fact]
    public void The_back_ends_own_servers_may_write_more_and_other_keys_but_no_deeper()
    {
        using var cloud = new Cloud(Game);
        var server = cloud.Backend.ServerRoot.Child("big");
        cloud.Await(server.Set(Texts(17 * Megabyte)).Succeeds());
        cloud.Await(server.Child("SAMPLE.000001").Set(1).Succeeds());
        Assert.Equal(18, cloud.Await(server.Get()).Children.Count);
        Assert.False(cloud.Await(server.Child(Deep(32)).Set(1).Succeeds()));
    }

    static string Deep(int keys) => string.Join('/', Enumerable.Repeat("d", keys));

    // Texts of a megabyte each, in a node whose keys are short.
    static Dictionary<string, string> Texts(int bytes) =>
        Enumerable.Range(0, (bytes + Megabyte - 1) / Megabyte)
            .ToDictionary(index => $"t{index:00}", index => new string('a', Math.Min(Megabyte, bytes - index * Megabyte)));

    /// <summary>A back-end of its own in the game's data folder, which does the work inside each call.</summary>
    sealed class Cloud : IDisposable
    {
        readonly HeadlessGame game;
        readonly Mailbox mailbox = new();

        public Cloud(HeadlessGame game)
        {
            this.game = game;
            Backend = new LocalBackend(mailbox, Path.Combine(game.DataFolder, "anything"), inBackground: false, Anything);
            Await(Backend.Accounts.Register("mo@players.example", "mo-password").Succeeds());
            Await(Backend.Accounts.SignIn(Credential.FromEmail("mo@players.example", "mo-password")));
        }

        public LocalBackend Backend { get; }

        public T Await<T>(Task<T> task)
        {
            for (int frame = 0; frame < 10 && !task.IsCompleted; frame++)
            {
                game.Step();
                mailbox.Deliver();
            }
            return game.Await(task);
        }

        public void Dispose() => Backend.Dispose();
    }
}
