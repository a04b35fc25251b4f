using System.CommandLine;

namespace Saffron.Tools;

/// <summary>What verbs share.</summary>
public static class Verbs
{
    /// <summary>Gives a command its work, which answers the exit code.</summary>
    public static Command Running(this Command command, Func<ParseResult, int> run)
    {
        command.SetAction(run);
        return command;
    }

    /// <summary>An option that picks things by how their names begin. See <see cref="Wants"/>.</summary>
    public static Option<string[]> OnlyOption(string description) =>
        new("--only") { Description = description, HelpName = "NAME", AllowMultipleArgumentsPerToken = true };

    public static bool Wants(this ParseResult given, Option<string[]> only, string name) =>
        given.GetValue(only) is not [_, ..] prefixes || prefixes.Any(prefix => name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));

    /// <summary>Prints the faults and then the closing figures, and answers the exit code.</summary>
    public static int Conclude(IReadOnlyCollection<string> faults, string figures)
    {
        foreach (var fault in faults)
            Console.WriteLine($"FAULT {fault}");
        Console.WriteLine($"{figures}, {faults.Count} {(faults.Count == 1 ? "fault" : "faults")}");
        return faults.Count == 0 ? 0 : 1;
    }
}
