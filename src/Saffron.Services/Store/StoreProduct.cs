using System.Globalization;

namespace Saffron.Services.Store;

/// <summary>The store's record of something it sells.</summary>
public sealed record StoreProduct(string Id, ProductType Type, string Title, string Description, decimal Price)
{
    public string CurrencyCode => "USD";

    public string PriceText => "$" + Price.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>Of the latest purchase in this run; null before one.</summary>
    public string? Receipt { get; init; }
}
