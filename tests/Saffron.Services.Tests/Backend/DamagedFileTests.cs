using Microsoft.Data.Sqlite;
using Saffron.Services.Analytics;
using Saffron.Services.Store;

namespace Saffron.Services.Tests.Backend;

/// <summary>The files that the services keep beside the saves, damaged before a start: each is kept as it was, and only it begins afresh.</summary>
public sealed class DamagedFileTests : IDisposable
{
    const string Coins = "saffron.coins_1";

    readonly string folder = Directory.CreateTempSubdirectory("saffron-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("cloud/cloud.db", "random bytes")]
    [InlineData("cloud/cloud.db", "a folder")]
    [InlineData("cloud/cloud.db", "foreign tables")]
    [InlineData("cloud", "a file")]
    [InlineData("store-sales.json", "random bytes")]
    [InlineData("store-sales.json", "a folder")]
    [InlineData("store-sales.json", "a file of no sales")]
    [InlineData("journal.jsonl", "a folder")]
    public void A_damaged_file_is_kept_as_it_was_and_the_services_work_on(string file, string kind)
    {
        var path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "random bytes":
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 48 << 10).Select(i => (byte)(i * 7919 >> 3))]);
                break;
            case "a folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "foreign tables":
                using (var foreign = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    foreign.Open();
                    using var create = new SqliteCommand("CREATE TABLE leaves (a, b, c); INSERT INTO leaves VALUES (1, 2, 3)", foreign);
                    create.ExecuteNonQuery();
                }
                break;
            case "a file":
                File.WriteAllText(path, "not a folder");
                break;
            default:
                File.WriteAllText(path, """[{"ProductId": null}]""");
                break;
        }
        var damaged = File.Exists(path) ? File.ReadAllBytes(path) : null;

        using (var game = new HeadlessGame(new() { DataFolder = folder }))
        {
            var screens = new ScriptedFaces(Outside.Services.Faces);
            Assert.True(game.Await(Outside.Backend.Connect(), seconds: 2));
            game.Await(Outside.Services.Backend.ServerRoot.Child("coins").Set(5));
            game.Await(Outside.Store.Connect([(Coins, ProductType.Consumable)]));
            Assert.Null(game.Await(Outside.Store.Buy(Outside.Store.Find(Coins)!)).Failure);
            Outside.Services.Journal.Write("Test", "event", "after the damage");

            var aside = Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*"));
            Assert.Equal(damaged, File.Exists(aside) ? File.ReadAllBytes(aside) : null);
            Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(Path.GetFileName(aside)));
        }

        using var next = new HeadlessGame(new() { DataFolder = folder });
        Assert.Equal(5, next.Await(Outside.Services.Backend.ServerRoot.Child("coins").Get()).As<int>());
        Assert.Single(Outside.Services.Sales);
        Assert.Contains("after the damage", File.ReadAllText(Path.Combine(folder, "journal.jsonl")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"service\":\"Test\",\"kin")]
    public void A_journal_line_cut_short_by_a_full_disk_is_dropped_at_the_next_start(string cut)
    {
        var path = Path.Combine(folder, "journal.jsonl");
        File.WriteAllText(path, "{\"kept\":1}\n" + cut);
        using (var journal = new Journal(folder))
            journal.Write("Test", "event", "next");

        var lines = File.ReadAllLines(path);
        Assert.Equal("{\"kept\":1}", lines[0]);
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"next\"", lines[1]);
        Assert.All(lines, line => System.Text.Json.JsonDocument.Parse(line).Dispose());
    }

    [Fact]
    public void A_sale_that_cannot_be_booked_is_refused_and_charges_nothing()
    {
        // A folder where the book's draft is written: the system refuses the write as it would in a read-only folder.
        Directory.CreateDirectory(Path.Combine(folder, "store-sales.json.new"));
        using (var game = new HeadlessGame(new() { DataFolder = folder }))
        {
            var screens = new ScriptedFaces(Outside.Services.Faces);
            game.Await(Outside.Store.Connect([(Coins, ProductType.Consumable)]));

            var purchase = game.Await(Outside.Store.Buy(Outside.Store.Find(Coins)!));

            Assert.Equal((PurchaseFailureReason.PurchasingUnavailable, 0), (purchase.Failure, purchase.Transactions.Count));
            Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("could not book a sale"));
        }

        using var next = new HeadlessGame(new() { DataFolder = folder });
        Assert.Empty(Outside.Services.Sales);
    }

    [Fact]
    public void A_book_begun_afresh_after_damage_never_numbers_a_sale_as_one_it_still_holds()
    {
        // What a book set aside and begun afresh holds when the saves, and the count they kept, went back to an older copy: its
        // first sales are numbered past its count.
        File.WriteAllText(Path.Combine(folder, "store-sales.json"), $$"""
            [{"ProductId": "{{Coins}}", "Transaction": {"TransactionId": "sample-000003", "OrderId": "SAMPLE-000003-aa"}, "IsFinished": true},
             {"ProductId": "{{Coins}}", "Transaction": {"TransactionId": "sample-000004", "OrderId": "SAMPLE-000004-bb"}, "IsFinished": true}]
            """);
        using var game = new HeadlessGame(new() { DataFolder = folder });
        var screens = new ScriptedFaces(Outside.Services.Faces);
        game.Await(Outside.Store.Connect([(Coins, ProductType.Consumable)]));

        var purchase = game.Await(Outside.Store.Buy(Outside.Store.Find(Coins)!));

        Assert.Equal("sample-000005", Assert.Single(purchase.Transactions).TransactionId);
        Assert.Equal(3, Outside.Services.Sales.Select(sale => sale.Transaction.TransactionId).Distinct().Count());
    }
}
