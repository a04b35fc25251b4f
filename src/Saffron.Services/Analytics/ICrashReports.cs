namespace Saffron.Services.Analytics;

/// <summary>Takes the exceptions that are worth keeping.</summary>
public interface ICrashReports : IOutsideService
{
    /// <summary>The value goes with every later report.</summary>
    void SetCustomKey(string key, string value);

    void Report(Exception error);
}
