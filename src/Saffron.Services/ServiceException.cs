namespace Saffron.Services;

/// <summary>An outside service failed a request or turned it down. An outage is expected: callers catch this and go on.</summary>
public sealed class ServiceException(string message, Exception? cause = null) : Exception(message, cause);
