namespace Saffron.Services.Device;

/// <summary>Leave to show the review prompt.</summary>
public sealed class ReviewTicket
{
    internal ReviewTicket() { }
}
