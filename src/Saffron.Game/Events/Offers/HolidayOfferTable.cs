using Saffron.Engine.Assets;
using Saffron.Engine.Storage;
using Saffron.Game.Shopping;

namespace Saffron.Game.Events.Offers;

/// <summary>The days and products of each holiday offer, from <c>tables/holiday-offers.json</c>.</summary>
public sealed class HolidayOfferTable
{
    public const string Path = "tables/holiday-offers.json";

    public string name = "";
    public HolidayDate startDate, endDate;
    /// <summary>By their names in the product table.</summary>
    public List<string> products = [];

    public ProductID[] Products => [.. products.Select(Enum.Parse<ProductID>)];

    /// <exception cref="InvalidOperationException">The table has no such offer, or not three products for it.</exception>
    public static HolidayOfferTable Of(string name) =>
        ContentFiles.ReadTable<List<HolidayOfferTable>>(Path).SingleOrDefault(offer => offer.name == name && offer.products.Count == 3)
        ?? throw new InvalidOperationException($"The holiday offer {name} is not in {Path} with three products.");
}
