namespace Saffron.Desktop.Input;

/// <summary>What a desktop's keys and shortcuts mean to the game.</summary>
public static class KeyMap
{
    static SDL_Keymod ShortcutModifier => OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>F11, or Alt and Enter, which the game itself never sees.</summary>
    public static bool TogglesFullScreen(in SDL_KeyboardEvent stroke) => !stroke.repeat && (stroke.key == SDL_Keycode.SDLK_F11
        || (stroke.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && (stroke.mod & SDL_Keymod.SDL_KMOD_ALT) != 0
            && (stroke.mod & SDL_Keymod.SDL_KMOD_CTRL) == 0));

    public static Key Meaning(in SDL_KeyboardEvent stroke)
    {
        // AltGr arrives as Ctrl and Alt together, and types letters.
        var shortcut = (stroke.mod & ShortcutModifier) != 0 && (stroke.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return stroke.key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK when !stroke.repeat => Key.Back,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when shortcut => Key.SelectAll,
            SDL_Keycode.SDLK_C when shortcut => Key.Copy,
            SDL_Keycode.SDLK_X when shortcut => Key.Cut,
            SDL_Keycode.SDLK_V when shortcut => Key.Paste,
            _ => Key.None,
        };
    }
}
