using System.Text.Json;
using Saffron.Engine.Storage;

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

    bool unreadable;

    string File => Path.Combine(folder, FileName);

    public IReadOnlyList<Sale> Sales { get => field ??= Read(); private set; }

    public void Add(Sale sale) => Write([.. Sales, sale]);

    public void Finish(string transactionId) =>
        Write([.. Sales.Select(sale => sale.Transaction.TransactionId == transactionId ? sale with { IsFinished = true } : sale)]);

    List<Sale> Read()
    {
        try
        {
            return DamagedFile.Read(File, text => JsonSerializer.Deserialize<List<Sale>>(text) is { } sales && sales.All(IsSound) ? sales : null) ?? [];
        }
        catch (IOException error)
        {
            Log.Warning($"The store's book of sales cannot be read, and takes no sale until it can: {error.Message}");
            unreadable = true;
            return [];
        }
    }

    static bool IsSound(Sale? sale) => sale is { ProductId: not null, Transaction.TransactionId: not null };

    /// <exception cref="IOException">The book is out of reach, or could not be read and so is not written over.</exception>
    void Write(List<Sale> sales)
    {
        if (unreadable)
            throw new IOException("The store's book of sales could not be read.");
        try
        {
            Directory.CreateDirectory(folder);
            var draft = File + ".new";
            System.IO.File.WriteAllText(draft, JsonSerializer.Serialize(sales));
            System.IO.File.Move(draft, File, overwrite: true);
        }
        catch (UnauthorizedAccessException error)
        {
            // A read-only folder: the system's refusal, no fault of the game's.
            throw new IOException($"Cannot write {File}: {error.Message}", error);
        }
        Sales = sales;
    }
}
