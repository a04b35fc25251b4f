namespace Saffron.Services.Device;

public enum NoticeKind
{
    Link,
    Mail,
    Share,
    Review,
}

/// <summary>The face of the things that would open another program.</summary>
public interface INotice
{
    /// <param name="detail">The address or text that would have been handed over; never markup.</param>
    void Show(NoticeKind kind, string detail, Action done);
}
