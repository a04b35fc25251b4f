/*
 * Defines the game's options and, once they parse, takes the game from start to exit code. Run
 * goes through CommandLines.Run, which stops at the first parse error and otherwise invokes Play.
 * Play settles the folders, log and clock first, then builds the GameRun, the window and the
 * DesktopHost in that order, and starts the game only when all three exist. Leaving Play disposes
 * them in reverse.
 */
using System.CommandLine;
using System.Globalization;
using Saffron.Desktop.Windowing;
using Saffron.Game;

namespace Saffron.Desktop;

/// <summary>The game's command line.</summary>
public sealed class PlayCommand : RootCommand
{
    const int Failed = 1;

    readonly Option<string> data = FolderOption("--data", "Where saves are kept. By default, in the system's per-user data folder.");
    readonly Option<string> cloud = FolderOption("--cloud", "The local back-end. Games that name the same folder meet each other.");
    readonly Option<PixelSize?> size =
        CommandLines.SizeOption("The window's size. By default it is as large, and where, it was closed, or it fits the display.");
    readonly Option<bool> developer = new("--dev") { Description = "Show the developer panel's button, and write the whole log to standard error." };
    readonly Option<DateTimeOffset?> now = new("--now")
    {
        Description = "Start the game's clock at this time, local unless it names an offset.",
        HelpName = "TIME",
        CustomParser = result => ParseTime(result.Tokens[0].Value)
            ?? CommandLines.Refuse<DateTimeOffset?>(result, "a time between 1971 and 2999, such as 2026-12-24T18:00"),
    };

    public PlayCommand() : base($"{SaffronGame.Title}, a match-3 game in a kitchen.")
    {
        foreach (var option in (Option[])[data, cloud, size, now, developer])
            Add(option);
        SetAction(Play);
    }

    /// <summary>Plays the game; a refusal to start, a wrong option too, shows in a box as well as on stderr.</summary>
    /// <returns>The exit code.</returns>
    public static int Run(string[] arguments) => CommandLines.Run(new PlayCommand(), arguments, StartRefusal.InBox);

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; the default would give
    /// an empty string.
    /// </summary>
    static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "SaffronStreet");

    /// <summary>
    /// The path is made absolute because StartRefusal.FileInPlaceOf answers with full paths, which
    /// OfFileInPlaceOfFolder compares with the folder as text.
    /// </summary>
    static Option<string> FolderOption(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "DIR",
        CustomParser = result => string.IsNullOrWhiteSpace(result.Tokens[0].Value)
            ? CommandLines.Refuse<string>(result, "a folder")
            : Path.GetFullPath(result.Tokens[0].Value),
    };

    /// <summary>
    /// Null, for unreadable text or a year outside 1971 to 2999, makes the option's parser refuse
    /// the value.
    /// </summary>
    static DateTimeOffset? ParseTime(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, out var time) && time.Year is > 1970 and < 3000 ? time : null;

    int Play(ParseResult given)
    {
        // The cloud folder defaults to one inside the chosen data folder, so --data /tmp/a alone
        // gives /tmp/a/cloud.
        var dataFolder = given.GetValue(data) ?? UsualDataFolder;
        var options = new LaunchOptions(dataFolder, given.GetValue(cloud) ?? Path.Combine(dataFolder, "cloud"), given.GetValue(developer))
        {
            Language = SystemLocale.Language,
        };
        // A file of the user's is never set aside as a folder of the game's would be.
        foreach (var (kind, folder) in (ReadOnlySpan<(string, string)>)[("data", options.DataFolder), ("cloud", options.CloudFolder)])
        {
            // A folder that does not exist yet passes, as long as its nearest existing ancestor is
            // a folder.
            if (StartRefusal.FileInPlaceOf(folder) is { } file)
                return StartRefusal.Show(StartRefusal.OfFileInPlaceOfFolder(kind, folder, file));
        }
        Log.Written += entry =>
        {
            if (options.Developer || entry.Level != LogLevel.Info)
                Console.Error.WriteLine($"{entry.Level}: {entry}");
        };
        TaskScheduler.UnobservedTaskException += (_, lost) => Log.Error("A task failed, and nothing awaited it.", lost.Exception);
        // The clock is shifted, not stopped: a start one hour ahead stays one hour ahead as real
        // time passes.
        if (given.GetValue(now) is { } start)
            WallClock.Source = new ShiftedClock(start - DateTimeOffset.UtcNow);

        // Declared outside the try so that the catch covers the constructor alone. An IOException
        // during play is then not reported as a refused data folder, but reaches CommandLines.Run.
        GameRun run;
        try
        {
            run = new GameRun(options);
        }
        catch (IOException error)
        {
            return StartRefusal.Show(StartRefusal.OfDataFolder(error, dataFolder));
        }
        using var held = run;
        GameWindow window;
        try
        {
            window = new GameWindow(SaffronGame.Title, given.GetValue(size), WindowPlace.Kept());
        }
        catch (IOException error)
        {
            // Without a display no box can be shown either.
            return StartRefusal.Show(error.Message, inBox: false);
        }
        using var shown = window;
        using var host = new DesktopHost(window);
        // The host comes first because its constructor sets the sound output, the clipboard and
        // the screen's size.
        SaffronGame.Start(run);
        host.Play();
        window.Place.Keep();
        return Application.Failure is null ? 0 : Failed;
    }

    sealed class ShiftedClock(TimeSpan shift) : TimeProvider
    {
        /// <summary>
        /// Local time follows, being derived from this; timestamps and timers keep real time.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + shift;
    }
}
