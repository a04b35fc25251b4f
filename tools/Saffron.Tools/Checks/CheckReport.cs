using System.Diagnostics;
using Saffron.Engine.Assets;

namespace Saffron.Tools.Checks;

/// <summary>What one check looked at and what it found wrong.</summary>
public sealed class CheckReport
{
    readonly List<string> faults = [], unused = [], figures = [];

    public IReadOnlyList<string> Faults => faults;

    /// <summary>What the check measured, printed under its line whether or not anything is wrong.</summary>
    public IReadOnlyList<string> Figures => figures;

    public IReadOnlyList<string> UnusedContent => unused;

    /// <summary>How many things were looked at, for the closing figures.</summary>
    public int Examined { get; set; }

    /// <summary>Runs a check in a game of its own.</summary>
    public static CheckReport Of(ICheck check)
    {
        var report = new CheckReport();
        report.Attempt(check.GetType().Name, () =>
        {
            using var game = new HeadlessGame();
            game.OnError = error => report.Fault(OneLine(error.Message, error.Exception));
            check.Run(report);
        });
        return report;
    }

    public void Fault(string message)
    {
        if (!faults.Contains(message))
            faults.Add(message);
    }

    public void Figure(string line) => figures.Add(line);

    /// <summary>Content that nothing asks for: a fault, though one that work in progress may leave for later.</summary>
    public void Unused(string kind, string name) => unused.Add($"Unused {kind}: {name}");

    /// <summary>Examines one thing. An exception is a fault of that thing, and the check goes on.</summary>
    public void Examine(string subject, Action examine)
    {
        Examined++;
        Attempt(subject, examine);
    }

    void Attempt(string subject, Action examine)
    {
        try
        {
            examine();
        }
        catch (Exception error)
        {
            Fault(ContentFault.In(error) is { } fault ? fault.Message : OneLine($"{subject}: {error.Message}", error is HeadlessFailure ? null : error));
        }
    }

    /// <summary>
    /// A fault in one line: content at fault by its file and line, anything else with where in the code it was thrown, so that
    /// a broken file costs a line and not a page of stack.
    /// </summary>
    static string OneLine(string message, Exception? error)
    {
        if (ContentFault.In(error) is { } fault)
            return fault.Message;
        var thrown = error is null ? "" : $" ({error.GetType().Name}: {error.Message}{Where(error)})";
        return (message + thrown).ReplaceLineEndings(" ");
    }

    static string Where(Exception error) =>
        new StackTrace(error, fNeedFileInfo: true).GetFrames().FirstOrDefault(frame => frame.GetFileName() is not null) is { } frame
            ? $" at {Path.GetFileName(frame.GetFileName())}:{frame.GetFileLineNumber()}"
            : "";
}
