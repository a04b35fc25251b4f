/*
 * Checks the desktop shell around the game: refusals to start, the pacing of steps and the shape
 * of the view. Refusals are tested twice, once in a child process that has no display and once
 * inside the test process with the message box replaced. Both gather their results first, delete
 * the temporary folder and assert last, so a failed assertion leaves no folder behind. The pacing
 * and view tests need neither files nor a window.
 */
using System.Diagnostics;
using Saffron.Desktop;
using Saffron.Desktop.Windowing;
using Saffron.Engine.Storage;

namespace Saffron.Game.Tests.Desktop;

public sealed class DesktopTests
{
    /// <summary>
    /// The last case has nothing wrong with its arguments, so it gets as far as the missing
    /// display.
    /// </summary>
    [Theory]
    [InlineData("--colour blue", "--colour")]
    [InlineData("--size 540", "--size takes")]
    [InlineData("--now teatime", "--now takes")]
    [InlineData("--data file", "is a file. Start the game with --data and a folder")]
    [InlineData("--data file/saves", "lies in")]
    [InlineData("--data loop", "saves.sqlite is a link that leads to no file it can open")]
    [InlineData("--data saves --cloud file", "The cloud folder")]
    [InlineData("--data held", "Another game is already running")]
    [InlineData("--data saves", "no display")]
    public void A_game_that_cannot_start_says_why_in_one_line_and_moves_nothing_of_the_users(string arguments, string complaint)
    {
        var folder = Directory.CreateTempSubdirectory("saffron-test-");
        var file = Path.Combine(folder.FullName, "file");
        File.WriteAllText(file, "the user's");
        // Held by the test process, so the child finds the folder "held" taken.
        using var held = new DataFolderLock(Path.Combine(folder.FullName, "held"));
        var loop = Directory.CreateDirectory(Path.Combine(folder.FullName, "loop")).FullName;
        // A link to itself, which can never be resolved to a file.
        File.CreateSymbolicLink(Path.Combine(loop, "saves.sqlite"), Path.Combine(loop, "saves.sqlite"));
        // The dotnet command line sets this variable to its own host; without it, "dotnet" is
        // looked up on the path.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // Starts the assembly that holds StepPacer. The relative paths in the arguments resolve
        // against the temporary folder, which is the child's working directory.
        var start = new ProcessStartInfo(dotnet, [typeof(StepPacer).Assembly.Location, .. arguments.Split(' ')])
        {
            WorkingDirectory = folder.FullName,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "dummy" },
        };
        // The refusal's box would wait for a click on a display that the test's run may have.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(start)!;

        // Read to the end before waiting for the exit: a child blocked on a full pipe would not
        // finish.
        var lines = game.StandardError.ReadToEnd().Trim().Split('\n');
        game.WaitForExit();
        // A refused start must not have renamed anything as damaged.
        var setAside = Directory.GetFileSystemEntries(folder.FullName, "*.damaged-*", SearchOption.AllDirectories);
        var kept = File.ReadAllText(file);
        // Released before the folder goes, since the lock lies inside it. The using statement
        // disposes it once more at the end of the method.
        held.Dispose();
        folder.Delete(recursive: true);

        Assert.Contains(complaint, Assert.Single(lines));
        Assert.NotEqual(0, game.ExitCode);
        Assert.Equal(("the user's", 0), (kept, setAside.Length));
    }

    /// <summary>
    /// Exit code 2 stands for an argument that cannot be read, 1 for a folder that cannot be used.
    /// </summary>
    [Theory]
    [InlineData("--size 0x0", 2, "--size takes a size such as 540x960, not '0x0'.", "Start the game without it, or with a value that it takes")]
    [InlineData("--size 100000x100000", 2, "--size takes a size such as 540x960, not '100000x100000'.", "Start the game without it")]
    [InlineData("--size abc", 2, "--size takes a size such as 540x960, not 'abc'.", "Start the game without it")]
    [InlineData("--now yesterday", 2, "--now takes a time between 1971 and 2999", "Start the game without it")]
    [InlineData("--data FILE", 1, "The data folder FILE is a file.", "Start the game with --data and a folder")]
    [InlineData("--data FOLDER --cloud FILE/cloud", 1, "The cloud folder FILE/cloud lies in FILE, which is a file.", "Start the game with --cloud and a folder")]
    public void A_refusal_shows_in_a_window_as_well_with_the_cure_that_fits(string arguments, int exitCode, string said, string cure)
    {
        var folder = Directory.CreateTempSubdirectory("saffron-test-");
        var file = Path.Combine(folder.FullName, "file");
        File.WriteAllText(file, "the user's");
        List<(string Title, string Text)> boxes = [];
        // Box and Console.Error are shared by the whole process, so the old values are kept for
        // the finally block.
        var (errors, stderr, box) = (new StringWriter(), Console.Error, StartRefusal.Box);
        // Puts the real temporary paths into both the arguments and the expected message.
        string Named(string text) => text.Replace("FILE", file).Replace("FOLDER", Path.Combine(folder.FullName, "saves"));
        StartRefusal.Box = (title, text) =>
        {
            // Line breaks become spaces, so that a sentence wrapped in the box still matches.
            boxes.Add((title, text.ReplaceLineEndings(" ")));
            return true;
        };
        Console.SetError(errors);
        int exited;
        try
        {
            exited = PlayCommand.Run(Named(arguments).Split(' '));
        }
        finally
        {
            StartRefusal.Box = box;
            Console.SetError(stderr);
        }
        var kept = File.ReadAllText(file);
        folder.Delete(recursive: true);

        var (title, text) = Assert.Single(boxes);
        Assert.Equal((exitCode, "Saffron Street cannot start", "the user's"), (exited, title, kept));
        Assert.Contains(Named(said), text);
        Assert.Contains(Named(said), errors.ToString());
        Assert.Contains(cure, text);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    public void Any_display_gives_sixty_steps_a_second_and_a_matching_one_gives_one_a_frame(int hertz)
    {
        var pacer = new StepPacer();

        // Ten seconds of frames, by turns 2 ms short and 2 ms long. At 60 Hz they last about 14.7
        // and 18.7 ms, and each must still give exactly one step.
        var steps = Enumerable.Range(0, hertz * 10)
            .Select(frame => pacer.StepsDue(TimeSpan.FromSeconds(1.0 / hertz + (frame % 2 == 0 ? -0.002 : 0.002)))).ToList();

        // 599 allows for a last step that rounding leaves just short of due.
        Assert.InRange(steps.Sum(), 599, 600);
        Assert.True(hertz != 60 || steps.TrueForAll(count => count == 1));
        // A minute would owe 3600 steps; the pacer gives at most five, so a long stall is not
        // caught up in one frame.
        Assert.InRange(pacer.StepsDue(TimeSpan.FromMinutes(1)), 1, 5);
    }

    /// <summary>
    /// The view is at widest 9:16 and at tallest 3:7: a height of 960 gives a width of 540, and a
    /// width of 360 gives a height of 840.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1920, 960, 540, 960)]
    [InlineData(540, 1200, 540, 1200)]
    [InlineData(360, 1000, 360, 840)]
    public void The_view_keeps_a_phones_shape_in_the_middle_of_the_window(int width, int height, int viewWidth, int viewHeight)
    {
        var view = new Viewport((width, height));

        Assert.Equal((viewWidth, viewHeight), (view.Width, view.Height));
        // Window y grows downwards and view y upwards. In the 360x1000 window the point (190, 520)
        // lies 440 below the top of the view, past a bar of 80, and so becomes (190, 400).
        Assert.Equal(new(viewWidth / 2 + 10, viewHeight / 2 - 20), view.ToScreen(new(width / 2 + 10, height / 2 + 20)));
    }
}
