namespace Saffron.Services.Store;

/// <summary>One line of the stand-in's catalogue, <c>content/tables/store-catalogue.json</c>.</summary>
/// <param name="Price">In US dollars.</param>
public sealed record StoreListing(string Id, decimal Price, string Title, string Description);
