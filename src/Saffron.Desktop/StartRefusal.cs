using Microsoft.Data.Sqlite;
using Saffron.Engine.Storage;
using Saffron.Game;

namespace Saffron.Desktop;

/// <summary>
/// Why the game will not start, with what the player can do about it: on stderr, and in a message box for whoever started it
/// from a menu, where stderr goes nowhere. Without a display only stderr says it.
/// </summary>
public static unsafe class StartRefusal
{
    public const int ExitCode = 1;

    /// <summary>Characters a line in the box, which some systems' boxes do not wrap by themselves.</summary>
    const int LineLength = 60;

    public static string Title => $"{SaffronGame.Title} cannot start";

    /// <summary>SQLite's code for a write refused because the disk is full.</summary>
    const int DiskFull = 13;

    /// <summary>
    /// Shows a box with this title and text, and returns once it is closed; false when it could not be shown. The system's
    /// message box, unless a test looks at the box in its place.
    /// </summary>
    public static Func<string, string, bool> Box { get; set; } = SystemBox;

    /// <summary>
    /// For a data folder that the game cannot take: what is wrong, then what to do. What the system refused (a folder it may not
    /// write, a file it may not read) carries the system's answer inside; a refusal of the game's own says in itself what to do.
    /// A link that leads nowhere is not a matter of rights, and is named with its own cure.
    /// </summary>
    public static string OfDataFolder(IOException error, string folder) => error switch
    {
        FolderInUseException => $"{error.Message} Close the other game first, or start this one with --data and a folder of its own.",
        { InnerException: SqliteException { SqliteErrorCode: DiskFull } } =>
            $"{error.Message} The disk is full: free some space on it, or start the game with --data and a folder on another disk. "
            + "Nothing in the data folder has been changed.",
        { InnerException: null } => error.Message,
        _ when LinkToNothingIn(folder, error.Message) is { } link =>
            $"{error.Message} {link} is a link that leads to no file it can open, such as one to itself. Delete the link, or start "
            + "the game with --data and another folder. Nothing else in the folder has been changed.",
        _ => $"{error.Message} Let this user read and write the data folder, or start the game with --data and another folder. "
            + "Nothing in it has been changed.",
    };

    /// <summary>For a folder that is a file, or whose path runs through one: no rights would help.</summary>
    /// <param name="kind">Which folder: "data" or "cloud", as its option is named.</param>
    /// <param name="file">The file that stands where the folder, or one above it, would be.</param>
    public static string OfFileInPlaceOfFolder(string kind, string folder, string file) =>
        (file == folder ? $"The {kind} folder {folder} is a file." : $"The {kind} folder {folder} lies in {file}, which is a file.")
        + $" Start the game with --{kind} and a folder; the file is left as it is.";

    /// <summary>For an option the game does not know or a value it cannot take: the game was started so by a shortcut or a script.</summary>
    public static string OfOption(string refusal) =>
        $"{refusal} Start the game without it, or with a value that it takes (--help lists them). Nothing has been changed.";

    /// <summary>The file that stands at the folder's place or at the place of a folder above it, if any.</summary>
    public static string? FileInPlaceOf(string folder)
    {
        for (var path = Path.GetFullPath(folder); path is not null; path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
                return path;
            if (Directory.Exists(path))
                return null;
        }
        return null;
    }

    /// <summary>An entry of the folder that the refusal names and that is a link the system cannot follow to a file or folder.</summary>
    static string? LinkToNothingIn(string folder, string refusal)
    {
        try
        {
            return new DirectoryInfo(folder).EnumerateFileSystemInfos()
                .FirstOrDefault(entry => refusal.Contains(entry.FullName, StringComparison.Ordinal) && entry.LinkTarget is not null && !Leads(entry))?.FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static bool Leads(FileSystemInfo link)
    {
        try
        {
            return link.ResolveLinkTarget(returnFinalTarget: true)?.Exists == true;
        }
        catch (IOException)
        {
            // Too many links: it leads back to itself.
            return false;
        }
    }

    /// <summary>Writes the refusal to stderr, then shows it and waits for the player to close the box.</summary>
    /// <returns>The game's exit code.</returns>
    public static int Show(string text, bool inBox = true, int exitCode = ExitCode)
    {
        Console.Error.WriteLine(text.ReplaceLineEndings(" "));
        if (inBox)
            InBox(text);
        return exitCode;
    }

    /// <summary>Shows the refusal in a box alone, for one that stderr has had already.</summary>
    public static void InBox(string text)
    {
        if (!Box(Title, Wrapped(text)))
            Log.Info($"The refusal could not be shown in a window: {SDL_GetError()}");
    }

    static bool SystemBox(string title, string text) => SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, text, null);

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
