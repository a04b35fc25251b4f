using System.CommandLine;

namespace Saffron.Tools.Checks;

sealed class CheckVerb : IVerb
{
    public Command Command =>
        new Command("check", "Finds missing and unused content, references that templates leave unset, and broken levels and tables.")
            .Running(_ => Run());

    static int Run()
    {
        var faults = new List<string>();
        var examined = 0;
        foreach (var check in Discovery.Create<ICheck>())
        {
            var report = CheckReport.Of(check);
            Console.WriteLine($"{check.GetType().Name,-24}{report.Examined,6} examined{report.Faults.Count,6} wrong");
            faults.AddRange(report.Faults);
            examined += report.Examined;
        }
        return Verbs.Conclude([.. faults.Distinct()], $"{examined} things examined");
    }
}
