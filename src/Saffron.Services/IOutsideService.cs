namespace Saffron.Services;

/// <summary>
/// Something outside the game. Every answer, be it a task or an event, arrives on the main thread, in the order of the
/// requests, on a later frame and never inside the call. A failed task carries a <see cref="ServiceException"/>.
/// </summary>
public interface IOutsideService
{
    /// <summary>Applies to requests made from now on.</summary>
    ServiceFault Fault { get; set; }
}
