using Microsoft.Data.Sqlite;
using Saffron.Engine.Storage;
using Saffron.Game;

namespace Saffron.Desktop;

/// <summary>
/// Why the game will not start, with what the player can do about it: on stderr, and in a message box for whoever started it
/// from a menu, where stderr goes nowhere. Without a display only stderr says it.
/// </summary>
static unsafe class StartRefusal
{
    public const int ExitCode = 1;

    /// <summary>Characters a line in the box, which some systems' boxes do not wrap by themselves.</summary>
    const int LineLength = 60;

    public static string Title => $"{SaffronGame.Title} cannot start";

    /// <summary>SQLite's code for a write refused because the disk is full.</summary>
    const int DiskFull = 13;

    /// <summary>
    /// For a data folder that the game cannot take: what is wrong, then what to do. What the system refused (a folder it may not
    /// write, a file it may not read) carries the system's answer inside; a refusal of the game's own says in itself what to do.
    /// </summary>
    public static string OfDataFolder(IOException error) => error switch
    {
        FolderInUseException => $"{error.Message} Close the other game first, or start this one with --data and a folder of its own.",
        { InnerException: SqliteException { SqliteErrorCode: DiskFull } } =>
            $"{error.Message} The disk is full: free some space on it, or start the game with --data and a folder on another disk. "
            + "Nothing in the data folder has been changed.",
        { InnerException: null } => error.Message,
        _ => $"{error.Message} Let this user read and write the data folder, or start the game with --data and another folder. "
            + "Nothing in it has been changed.",
    };

    public static string OfCloudFile(string path) =>
        $"The cloud folder {path} is a file. Start the game with --cloud and a folder; the file is left as it is.";

    /// <summary>Writes the refusal to stderr, then shows it and waits for the player to close the box.</summary>
    /// <returns>The game's exit code.</returns>
    public static int Show(string text, bool inBox = true)
    {
        Console.Error.WriteLine(text.ReplaceLineEndings(" "));
        if (inBox && !SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, Wrapped(text), null))
            Log.Info($"The refusal could not be shown in a window: {SDL_GetError()}");
        return ExitCode;
    }

    /// <summary>The text broken into lines at spaces; a word longer than a line, such as a path, keeps a line of its own.</summary>
    public static string Wrapped(string text)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            line.Append(line.Length > 0 ? " " : "").Append(word);
        }
        lines.Add(line.ToString());
        return string.Join('\n', lines);
    }
}
