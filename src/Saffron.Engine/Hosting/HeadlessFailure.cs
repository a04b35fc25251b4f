namespace Saffron.Engine.Hosting;

/// <summary>A headless game logged an error, or could not do what its driver asked.</summary>
public sealed class HeadlessFailure(string message, Exception? cause = null) : Exception(message, cause);
