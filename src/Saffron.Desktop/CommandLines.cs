using System.CommandLine;
using System.CommandLine.Parsing;

namespace Saffron.Desktop;

/// <summary>What the command lines of the game and of the tools share.</summary>
public static class CommandLines
{
    const int Failure = 1, WrongUsage = 2;

    public static Option<PixelSize?> SizeOption(string description) => new("--size")
    {
        Description = description,
        HelpName = "WxH",
        CustomParser = result => PixelSize.TryParse(result.Tokens[0].Value) ?? Refuse<PixelSize?>(result, "a size such as 540x960"),
    };

    /// <summary>For a custom parser: reports what the option takes.</summary>
    public static T? Refuse<T>(ArgumentResult result, string wanted)
    {
        result.AddError($"{(result.Parent as OptionResult)?.Option.Name} takes {wanted}, not '{result.Tokens[0].Value}'.");
        return default;
    }

    /// <summary>
    /// Runs a command. A wrong option, or a folder or display that cannot be used, costs one line and a non-zero code, and is
    /// also handed to <paramref name="shown"/>, for a program that someone may have started from a menu.
    /// </summary>
    /// <param name="shown">Shows a refusal to whoever started the program, with what to do about it.</param>
    public static int Run(RootCommand command, string[] arguments, Action<string>? shown = null)
    {
        var parsed = command.Parse(arguments);
        if (parsed.Errors is [var first, ..])
            return Fail($"{first.Message} See --help.", WrongUsage, shown, StartRefusal.OfOption(first.Message));
        try
        {
            return parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Fail(error.Message, Failure, shown, error.Message);
        }
    }

    static int Fail(string message, int exitCode, Action<string>? shown, string toShow)
    {
        Console.Error.WriteLine(message.ReplaceLineEndings(" "));
        shown?.Invoke(toShow);
        return exitCode;
    }
}
