using System.Diagnostics;
using Saffron.Desktop;
using Saffron.Desktop.Windowing;
using Saffron.Engine.Storage;

namespace Saffron.Game.Tests.Desktop;

public sealed class DesktopTests
{
    [Theory]
    [InlineData("--colour blue", "--colour")]
    [InlineData("--size 540", "--size takes")]
    [InlineData("--now teatime", "--now takes")]
    [InlineData("--data file/saves", "Cannot write to the data folder")]
    [InlineData("--data saves --cloud file", "The cloud folder")]
    [InlineData("--data held", "Another game is already running")]
    [InlineData("--data saves", "no display")]
    public void A_game_that_cannot_start_says_why_in_one_line_and_moves_nothing_of_the_users(string arguments, string complaint)
    {
        var folder = Directory.CreateTempSubdirectory("saffron-test-");
        var file = Path.Combine(folder.FullName, "file");
        File.WriteAllText(file, "the user's");
        using var held = new DataFolderLock(Path.Combine(folder.FullName, "held"));
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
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

        var lines = game.StandardError.ReadToEnd().Trim().Split('\n');
        game.WaitForExit();
        var setAside = Directory.GetFileSystemEntries(folder.FullName, "*.damaged-*", SearchOption.AllDirectories);
        var kept = File.ReadAllText(file);
        held.Dispose();
        folder.Delete(recursive: true);

        Assert.Contains(complaint, Assert.Single(lines));
        Assert.NotEqual(0, game.ExitCode);
        Assert.Equal(("the user's", 0), (kept, setAside.Length));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    public void Any_display_gives_sixty_steps_a_second_and_a_matching_one_gives_one_a_frame(int hertz)
    {
        var pacer = new StepPacer();

        var steps = Enumerable.Range(0, hertz * 10)
            .Select(frame => pacer.StepsDue(TimeSpan.FromSeconds(1.0 / hertz + (frame % 2 == 0 ? -0.002 : 0.002)))).ToList();

        Assert.InRange(steps.Sum(), 599, 600);
        Assert.True(hertz != 60 || steps.TrueForAll(count => count == 1));
        Assert.InRange(pacer.StepsDue(TimeSpan.FromMinutes(1)), 1, 5);
    }

    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1920, 960, 540, 960)]
    [InlineData(540, 1200, 540, 1200)]
    [InlineData(360, 1000, 360, 840)]
    public void The_view_keeps_a_phones_shape_in_the_middle_of_the_window(int width, int height, int viewWidth, int viewHeight)
    {
        var view = new Viewport((width, height));

        Assert.Equal((viewWidth, viewHeight), (view.Width, view.Height));
        Assert.Equal(new(viewWidth / 2 + 10, viewHeight / 2 - 20), view.ToScreen(new(width / 2 + 10, height / 2 + 20)));
    }
}
