namespace Saffron.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? Message : $"{Message}\n{Exception}";
}

/// <summary>The one log. An error means a fault in the game: a headless run fails on any.</summary>
public static class Log
{
    private static readonly HashSet<string> reported = [];

    /// <summary>Raised on the thread that logs. The host listens here.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    /// <summary>Content at fault has been logged as it was found, and is not logged again by those that catch it.</summary>
    public static void Error(string message, Exception? exception = null)
    {
        if (Assets.ContentFault.In(exception) is null)
            Written?.Invoke(new(LogLevel.Error, message, exception));
    }

    public static void Error(Exception exception) => Error(exception.Message, exception);

    /// <summary>For faults that would otherwise repeat every frame, such as a missing picture.</summary>
    public static void ErrorOnce(string message)
    {
        if (reported.Add(message))
            Error(message);
    }
}
