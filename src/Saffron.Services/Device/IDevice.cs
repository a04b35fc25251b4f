namespace Saffron.Services.Device;

/// <summary>What the game asks of the machine it runs on. Links, mail and sharing leave the game: it pauses, then resumes.</summary>
public interface IDevice : IOutsideService
{
    /// <summary>The same from run to run.</summary>
    string UniqueId { get; }

    int MemoryMegabytes { get; set; }

    /// <summary>Raised for each vibration, with the name of its pattern.</summary>
    event Action<string>? Vibrated;

    /// <summary>A web address or a "mailto:" link.</summary>
    void OpenUrl(string url);

    /// <summary>Ends when the share sheet has closed, with the name of the app that was chosen; null if none was.</summary>
    Task<string?> Share(string subject, string text, string url);

    /// <summary>Gets the review prompt ready. Fails when there is none to be had.</summary>
    Task<ReviewTicket> RequestReview();

    /// <summary>Ends when the prompt has closed.</summary>
    Task LaunchReview(ReviewTicket ticket);

    void Vibrate(string pattern);
}
