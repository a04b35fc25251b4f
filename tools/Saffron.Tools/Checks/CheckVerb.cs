/*
 * Runs the checks one after another, each with a report of its own, and prints its line and
 * figures as soon as it is done. The reports are then merged into one list of problems and a
 * closing summary for Verbs.Conclude, whose result is the exit value.
 */
using System.CommandLine;

namespace Saffron.Tools.Checks;

sealed class CheckVerb : IVerb
{
    /// <summary>
    /// Run looks the value up by this same instance, so it must also be the one added to the
    /// command.
    /// </summary>
    readonly Option<bool> allowUnused = new("--allow-unused") { Description = "Only count unused content, as suits work in progress." };

    public Command Command =>
        new Command("check", "Finds missing and unused content, references that templates leave unset, and broken levels and tables.")
        {
            allowUnused,
        }.Running(Run);

    int Run(ParseResult given)
    {
        var reports = new List<CheckReport>();
        // The sequence matters: ContentCheck compares names with what has been loaded so far, and
        // has the highest Order for that reason.
        foreach (var check in Discovery.Create<ICheck>())
        {
            var report = CheckReport.Of(check);
            Console.WriteLine(
                $"{check.GetType().Name,-24}{report.Examined,6} examined{report.Faults.Count,6} wrong{report.UnusedContent.Count,6} unused");
            foreach (var figure in report.Figures)
                Console.WriteLine($"    {figure}");
            reports.Add(report);
        }
        // Kept apart from the faults because the summary counts it even when the option leaves it
        // out of the list.
        var unused = reports.SelectMany(report => report.UnusedContent).Distinct().ToList();
        return Verbs.Conclude(
            [.. given.GetValue(allowUnused) ? [] : unused, .. reports.SelectMany(report => report.Faults).Distinct()],
            $"{reports.Sum(report => report.Examined)} things examined, {unused.Count} unused");
    }
}
