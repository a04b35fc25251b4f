namespace Saffron.Services.Analytics;

/// <summary>One line of the <see cref="Journal"/>.</summary>
/// <param name="Service">An <see cref="AnalyticsChannel"/>'s name, or "Crashes".</param>
/// <param name="Kind">"event", "payment", "user", "property" or "exception".</param>
public sealed record JournalEntry(DateTime Time, string Service, string Kind, string Name, IReadOnlyDictionary<string, object?> Values);
