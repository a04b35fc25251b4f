/*
 * Shows a notice wherever another program would open. Links, mail, sharing and reviews all go
 * through Leave, whose request is answered once the notice calls done. A fault set on the service
 * ends or silences the request before any notice shows.
 */
namespace Saffron.Services.Device;

/// <summary>Opens no other program: a notice says what would have happened.</summary>
internal sealed class NoticeDevice(ServiceContext context) : LocalService(context.Mailbox), IDevice
{
    const string IdKey = "device.id";
    const string MailScheme = "mailto:";

    public event Action<string>? Vibrated;

    public string UniqueId
    {
        get
        {
            // Storing the id at each read makes a newly made one last; losing the cache brings a
            // new id.
            string id = DeviceMemory.Recall(IdKey) ?? Guid.NewGuid().ToString("N");
            DeviceMemory.Keep(IdKey, id);
            return id;
        }
    }

    public int MemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public void OpenUrl(string url)
    {
        // The scheme and the query are cut off, so "MAILTO:help?subject=Hi" shows "help".
        if (url.StartsWith(MailScheme, StringComparison.OrdinalIgnoreCase))
            Leave(NoticeKind.Mail, url[MailScheme.Length..].Split('?')[0]).IgnoreOutage();
        else
            Leave(NoticeKind.Link, url).IgnoreOutage();
    }

    public async Task<string?> Share(string subject, string text, string url)
    {
        await Leave(NoticeKind.Share, $"{text}\n{url}");
        return null;
    }

    public Task<ReviewTicket> RequestReview() => Answer(() => new ReviewTicket());

    public Task LaunchReview(ReviewTicket ticket) => Leave(NoticeKind.Review, "");

    public void Vibrate(string pattern) => Post(() => Vibrated?.Invoke(pattern));

    Task Leave(NoticeKind kind, string detail) =>
        Begin<bool>(reply => context.Absences.Take<bool>(done => context.Faces.Notice.Show(kind, detail, () => done(true)), reply.Send));
}
