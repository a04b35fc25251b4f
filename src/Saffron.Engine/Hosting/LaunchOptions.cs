namespace Saffron.Engine.Hosting;

/// <summary>What the host tells the game about this run.</summary>
/// <param name="DataFolder">The player's own files. It exists.</param>
/// <param name="CloudFolder">The local back-end, shared by every game that points at it. It may not exist yet.</param>
/// <param name="Developer">Whether the developer panel's button shows.</param>
/// <param name="Headless">No window, a virtual clock, and no use of the network.</param>
public sealed record LaunchOptions(string DataFolder, string CloudFolder, bool Developer = false, bool Headless = false)
{
    /// <summary>The player's language as a tag, such as "en-GB" or "ko".</summary>
    public string Language { get; init; } = "en-US";

    public static LaunchOptions Current
    {
        get => field ?? throw new InvalidOperationException("No host has started the game.");
        set;
    }
}
