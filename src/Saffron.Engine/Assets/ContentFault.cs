using System.Text.Json;

namespace Saffron.Engine.Assets;

/// <summary>
/// Content that the game cannot load, by file and line. Making one stops the game (see <see cref="Application.Fail"/>), so
/// whatever catches it on the way logs nothing more.
/// </summary>
public sealed class ContentFault : Exception
{
    ContentFault(string message, Exception? inner) : base(message, inner) => Application.Fail(message);

    /// <param name="path">The content path.</param>
    /// <param name="line">Counted from 1; null where the whole file is at fault.</param>
    public static ContentFault Of(string path, int? line, string reason, Exception? inner = null) =>
        new($"content/{path}{(line is { } number ? $", line {number}" : "")}: {reason}", inner);

    /// <summary>For a table that does not read as the type it is loaded as.</summary>
    public static ContentFault Of(string path, JsonException error) =>
        Of(path, (int?)error.LineNumber + 1, error.Message.Split(" | LineNumber:")[0], error);

    /// <summary>The fault that <paramref name="error"/> is or was caused by, if any.</summary>
    public static ContentFault? In(Exception? error) => error switch
    {
        null => null,
        ContentFault fault => fault,
        AggregateException many => many.InnerExceptions.Select(In).FirstOrDefault(fault => fault is not null),
        _ => In(error.InnerException),
    };
}
