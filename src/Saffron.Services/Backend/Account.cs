namespace Saffron.Services.Backend;

/// <summary>A user of the back-end. Texts that the provider did not give are empty.</summary>
public sealed record Account(string Uid, string DisplayName, string Email, string PhotoUrl);
