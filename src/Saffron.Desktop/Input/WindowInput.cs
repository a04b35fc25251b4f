using Saffron.Desktop.Windowing;

namespace Saffron.Desktop.Input;

/// <summary>Reports the window's mouse, keys and text to the game. SDL turns a touch into mouse events.</summary>
sealed unsafe class WindowInput(GameWindow window)
{
    // Under an X11 window manager that grabs the button, a very quick tap arrives twice. No hand clicks again this soon.
    const ulong EchoNanoseconds = 40_000_000;

    Rect? textArea;
    ulong lastPress;

    public void Report(in SDL_Event happened, Viewport view)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputQueue.Move(OnScreen(happened.motion.x, happened.motion.y, view));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(happened.button, view);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.Release(OnScreen(happened.button.x, happened.button.y, view));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Wheel(new(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyMap.Meaning(happened.key) is not Key.None and var key:
                InputQueue.PressKey(key, shift: (happened.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputQueue.Compose(happened.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Takes text while the game has a field in focus, and keeps the input method's window beside that field.</summary>
    public void FollowTextField(Viewport view)
    {
        if (Keyboard.TextArea == textArea)
            return;
        textArea = Keyboard.TextArea;
        if (textArea is not { } area)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }
        var (corner, size) = (view.ToWindow(new(area.X, area.Top)) / window.PixelDensity, area.Size / window.PixelDensity);
        var beside = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &beside, 0);
        SDL_StartTextInput(window.Handle);
    }

    void Press(in SDL_MouseButtonEvent press, Viewport view)
    {
        var isEcho = press.clicks > 1 && press.timestamp - lastPress < EchoNanoseconds;
        lastPress = press.timestamp;
        if (!isEcho && OnScreen(press.x, press.y, view) is var point && Screen.SafeArea.Contains(point))
            InputQueue.Press(point);
    }

    Vector2 OnScreen(float x, float y, Viewport view) => view.ToScreen(new Vector2(x, y) * window.PixelDensity);
}
