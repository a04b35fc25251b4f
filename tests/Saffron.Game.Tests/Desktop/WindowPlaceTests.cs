/*
 * Checks how the window's place is kept, read back and fitted to the displays, and which keys
 * toggle full screen. On is tested on plain values against two displays. Keep and Kept run in a
 * headless game, because they work on files below its data path. Those tests damage what is
 * stored, expect Kept to return null and move the damage aside, and then expect Keep to work
 * again.
 */
using SDL;
using Saffron.Desktop.Input;
using Saffron.Desktop.Windowing;
using Saffron.Game.App.Profile;

namespace Saffron.Game.Tests.Desktop;

public sealed class WindowPlaceTests
{
    /// <summary>
    /// The monitor stands to the right of the laptop and begins 200 higher, so its y values may be
    /// negative.
    /// </summary>
    static readonly DisplayArea Laptop = new("Built-in", 0, 0, 1280, 760), Screen = new("Monitor", 1280, -200, 1920, 1040);

    /// <summary>
    /// The place is clamped to its own display. On the laptop, x = 1000 becomes 1280 - 540 = 740
    /// and y = 500 becomes 760 - 700 = 60. On the monitor, x = 300 becomes its left edge, 1280.
    /// </summary>
    [Theory]
    [InlineData("Built-in", 100, 40, 100, 40)]
    [InlineData("Built-in", 1000, 500, 740, 60)]
    [InlineData("Built-in", -50, -9, 0, 0)]
    [InlineData("Monitor", 2000, -100, 2000, -100)]
    [InlineData("Monitor", 300, 40, 1280, 40)]
    public void The_window_comes_back_where_it_was_on_its_display_and_never_off_it(string display, int x, int y, int backX, int backY)
    {
        var closed = new WindowPlace(display, x, y, 540, 700) { Maximised = true };

        Assert.Equal(closed with { X = backX, Y = backY }, closed.On([Laptop, Screen]));
    }

    /// <summary>
    /// An unknown display, a height of 800 over 760 and a width of 1400 over 1280 give no place at
    /// all, rather than a shrunken one.
    /// </summary>
    [Theory]
    [InlineData("Projector", 540, 760)]
    [InlineData("Built-in", 540, 800)]
    [InlineData("Built-in", 1400, 700)]
    public void A_window_whose_display_has_gone_or_shrunk_fits_the_display_again(string display, int width, int height) =>
        Assert.Null(new WindowPlace(display, 0, 0, width, height).On([Laptop, Screen]));

    /// <summary>
    /// The cases are JSON cut short, a JSON null, a width of 3 and a missing display name. Null
    /// text stands for a folder lying where the file belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"Display\":\"Built-in\",\"X\":4")]
    [InlineData("null")]
    [InlineData("{\"Display\":\"Built-in\",\"X\":4,\"Y\":0,\"Width\":3,\"Height\":900}")]
    [InlineData("{\"X\":4,\"Y\":0,\"Width\":540,\"Height\":900}")]
    [InlineData(null)]
    public void A_damaged_place_is_set_aside_as_it_was_and_the_next_close_is_kept_again(string? text)
    {
        using var game = new HeadlessGame();
        var closed = new WindowPlace("Built-in", 20, 30, 540, 900) { FullScreen = true };
        // Kept once in good order, to learn which file is written.
        closed.Keep();
        var file = Directory.GetFiles(LocalStorageUtility.PersistentDataPath, "window.txt", SearchOption.AllDirectories).Single();
        Assert.Equal(closed, WindowPlace.Kept());

        // The file must go first, or no folder could take its name.
        File.Delete(file);
        if (text == null)
            Directory.CreateDirectory(file);
        else
            File.WriteAllText(file, text);

        // Reading is what moves the damaged entry aside, so this call has to come before the
        // search for it.
        Assert.Null(WindowPlace.Kept());
        // Looks for files and folders alike, since in the last case a folder is moved.
        var aside = Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(file)!, "window.txt.damaged-*"));
        Assert.Equal(text, text == null ? null : File.ReadAllText(aside));
        Assert.Contains("is damaged", Assert.Single(game.Logged).Message);
        closed.Keep();
        Assert.Equal(closed, WindowPlace.Kept());
    }

    [Theory]
    [InlineData("")]
    [InlineData("WindowPlace")]
    public void A_file_where_the_folder_of_kept_values_belongs_is_set_aside_as_it_was_and_the_next_close_is_kept(string folder)
    {
        using var game = new HeadlessGame();
        // With an empty folder name this is the data path itself. A trailing separator would make
        // GetDirectoryName return that same folder instead of its parent.
        var path = Path.Combine(LocalStorageUtility.PersistentDataPath, folder).TrimEnd(Path.DirectorySeparatorChar);
        // Creates the parent alone, so that a file can stand where the folder belongs.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "not a folder");

        Assert.Null(WindowPlace.Kept());
        var closed = new WindowPlace("Built-in", 20, 30, 540, 900);
        // Has to create the folder anew, now that the file is out of its way.
        closed.Keep();

        Assert.Equal(closed, WindowPlace.Kept());
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*"));
        Assert.Equal("not a folder", File.ReadAllText(aside));
        Assert.Contains("is damaged", Assert.Single(game.Logged).Message);
    }

    /// <summary>
    /// Either Alt key works with either Enter key. A held key that repeats does not toggle again,
    /// and Ctrl pressed along with Alt rules the toggle out.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_F11, SDL_Keymod.SDL_KMOD_NONE, false, true)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_LALT, false, true)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_RALT, false, true)]
    [InlineData(SDL_Keycode.SDLK_F11, SDL_Keymod.SDL_KMOD_NONE, true, false)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_NONE, false, false)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_LALT | SDL_Keymod.SDL_KMOD_RCTRL, false, false)]
    public void F11_and_Alt_Enter_toggle_full_screen_and_Enter_alone_is_the_games(SDL_Keycode key, SDL_Keymod modifiers, bool repeat, bool toggles) =>
        Assert.Equal(toggles, KeyMap.TogglesFullScreen(new SDL_KeyboardEvent { key = key, mod = modifiers, repeat = repeat }));
}
