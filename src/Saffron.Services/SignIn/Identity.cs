namespace Saffron.Services.SignIn;

/// <summary>A person as one provider knows them.</summary>
public sealed record Identity(string Id, string Name, string Email)
{
    /// <summary>Empty when they have no picture.</summary>
    public string PictureUrl { get; init; } = "";
}
