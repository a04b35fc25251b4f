using System.Text.Json;

namespace Saffron.Services.Store;

/// <summary>One payment that the store took, and whether the game has said that it granted it.</summary>
public sealed record Sale(string ProductId, StoreTransaction Transaction, bool IsFinished = false);

/// <summary>
/// The store's own book of sales, kept apart from the game's saves as a store's server would keep it: a sale is written the
/// moment it is paid, and the file is replaced in one step, so a game that dies at any point never takes a payment with it.
/// </summary>
internal sealed class StoreLedger(string folder)
{
    const string FileName = "store-sales.json";

    string File => Path.Combine(folder, FileName);

    public IReadOnlyList<Sale> Sales { get => field ??= Read(); private set; }

    public void Add(Sale sale) => Write([.. Sales, sale]);

    public void Finish(string transactionId) =>
        Write([.. Sales.Select(sale => sale.Transaction.TransactionId == transactionId ? sale with { IsFinished = true } : sale)]);

    List<Sale> Read()
    {
        try
        {
            return System.IO.File.Exists(File) ? JsonSerializer.Deserialize<List<Sale>>(System.IO.File.ReadAllText(File)) ?? [] : [];
        }
        catch (JsonException error)
        {
            Log.Warning($"The store's book of sales cannot be read and begins afresh: {error.Message}");
            return [];
        }
    }

    void Write(List<Sale> sales)
    {
        Directory.CreateDirectory(folder);
        var draft = File + ".new";
        System.IO.File.WriteAllText(draft, JsonSerializer.Serialize(sales));
        System.IO.File.Move(draft, File, overwrite: true);
        Sales = sales;
    }
}
