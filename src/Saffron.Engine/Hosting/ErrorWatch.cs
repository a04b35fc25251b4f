/*
 * Record stores what the game logs, apart from plain information, and the two checks judge it
 * against the texts given to Expect. ThrowIfUnexpected looks only at entries added since its last
 * call, whereas ThrowIfExpectedInVain searches them all. A text must be expected before the check
 * that reaches its error.
 */
namespace Saffron.Engine.Hosting;

/// <summary>Collects the warnings and errors of a headless run, and turns the errors nobody expected into a failure.</summary>
sealed class ErrorWatch
{
    const int MostErrorsShown = 5;

    readonly Lock gate = new();
    readonly List<LogEntry> entries = [];
    readonly List<string> expected = [];
    int judged;

    public IReadOnlyList<LogEntry> Entries => entries;

    public Action<LogEntry>? Handler { get; set; }

    public void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
            return;
        lock (gate)
            entries.Add(entry);
    }

    public void Expect(string text) => expected.Add(text);

    /// <summary>Each error fails only one call.</summary>
    public void ThrowIfUnexpected()
    {
        if (judged == entries.Count)
            return;
        List<LogEntry> errors;
        lock (gate)
        {
            errors = entries[judged..].FindAll(entry => entry.Level == LogLevel.Error && !expected.Exists(text => Matches(entry, text)));
            // Moved on before anything is thrown, so errors beyond the five shown are not reported
            // later either.
            judged = entries.Count;
        }
        // A handler takes the place of the exception: it gets each unexpected error, and the call
        // returns normally.
        if (Handler != null)
            errors.ForEach(Handler);
        else if (errors.Count > 0)
            throw new HeadlessFailure($"The game logged an error: {string.Join("\n", errors.Take(MostErrorsShown))}");
    }

    public void ThrowIfExpectedInVain()
    {
        if (expected.Find(text => !entries.Exists(entry => Matches(entry, text))) is { } unseen)
            throw new HeadlessFailure($"No error with \"{unseen}\" was logged.");
    }

    /// <summary>
    /// A warning never matches, even if it contains the text.
    /// </summary>
    static bool Matches(LogEntry entry, string text) =>
        entry.Level == LogLevel.Error && (entry.Message.Contains(text) || entry.Exception?.Message.Contains(text) == true);
}
