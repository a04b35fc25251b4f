/*
 * Collects custom keys in memory and writes each exception to the journal together with them,
 * unless a fault is set.
 */
namespace Saffron.Services.Analytics;

/// <summary>Writes exceptions to the journal.</summary>
internal sealed class JournalCrashReports(Journal journal) : ICrashReports
{
    readonly Dictionary<string, object?> customKeys = [];

    public ServiceFault Fault { get; set; }

    public void SetCustomKey(string key, string value) => customKeys[key] = value;

    public void Report(Exception error)
    {
        // Works on a copy, so the trace never enters the lasting keys.
        if (Fault == ServiceFault.None)
            journal.Write("Crashes", "exception", error.Message, new Dictionary<string, object?>(customKeys) { ["trace"] = $"{error}" });
    }
}
