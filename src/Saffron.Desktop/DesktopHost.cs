using System.Diagnostics;
using System.Runtime.InteropServices;
using Saffron.Desktop.Audio;
using Saffron.Desktop.Input;
using Saffron.Desktop.Windowing;
using Saffron.Engine.Audio;
using Saffron.Game;

namespace Saffron.Desktop;

/// <summary>Runs the game in a window: events, fixed steps, drawing and sound.</summary>
sealed unsafe class DesktopHost : IDisposable
{
    const int MinimisedWaitMilliseconds = 250;

    readonly GameWindow window;
    readonly WindowInput input;
    readonly SdlAudioOutput? audio = SdlAudioOutput.TryOpen();
    readonly Backdrop backdrop = new(SaffronGame.Wallpaper);
    readonly StepPacer pacer = new();
    readonly PosixSignalRegistration[] signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM)];
    Viewport view;
    bool minimised, pausedByMinimising;

    public DesktopHost(GameWindow window)
    {
        this.window = window;
        input = new WindowInput(window);
        window.SetIcon(SaffronGame.Icon);
        Speakers.Output = audio;
        Clipboard.Current = new SystemClipboard();
        FitView();
    }

    /// <summary>Returns when the window is closed or the game quits, after the pause and quit hooks.</summary>
    public void Play()
    {
        window.Show();
        // A frame before the first step: the graphics start while nothing moves yet, and the splash knows that frames are drawn.
        Draw();
        var last = Stopwatch.GetTimestamp();
        // A game that cannot go on keeps saying why until the player closes it or presses OK: one started from a menu has no
        // other place to read it.
        while (!Application.QuitRequested)
        {
            TakeEvents();
            var now = Stopwatch.GetTimestamp();
            var elapsed = Stopwatch.GetElapsedTime(last, now);
            last = now;
            if (minimised)
                SDL_WaitEventTimeout(null, MinimisedWaitMilliseconds);
            else if (pacer.StepsDue(elapsed) is > 0 and var steps)
                RunFrame(steps);
            else
                SDL_DelayNS((ulong)pacer.UntilNextStep.TotalNanoseconds);
        }
        Application.Shutdown();
    }

    public void Dispose()
    {
        Speakers.Output = null;
        audio?.Dispose();
        backdrop.Dispose();
        Array.ForEach(signals, signal => signal.Dispose());
    }

    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        Application.Quit();
    });

    void TakeEvents()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            if (happened.Type == SDL_EventType.SDL_EVENT_QUIT)
            {
                Application.Quit();
            }
            else if (happened.Type == SDL_EventType.SDL_EVENT_KEY_DOWN && KeyMap.TogglesFullScreen(happened.key))
            {
                window.ToggleFullScreen();
            }
            else
            {
                window.Notice(happened);
                input.Report(happened, view);
            }
        }
        SetMinimised(window.IsMinimised);
    }

    void SetMinimised(bool value)
    {
        if (minimised == value)
            return;
        minimised = value;
        Log.Info(minimised ? "Minimised" : "Restored");
        audio?.SetPaused(minimised);
        InputQueue.Cancel();
        // An advert has paused the game already, and it is for the advert to resume it.
        pausedByMinimising = minimised ? !Application.IsPaused : pausedByMinimising;
        if (pausedByMinimising)
            Application.SetPaused(minimised);
    }

    void RunFrame(int steps)
    {
        FitView();
        Screen.ReportDisplay(canFill: true, fills: window.IsFullScreen);
        for (var step = 0; step < steps && !Application.QuitRequested; step++)
        {
            FrameLoop.Step();
            if (Pointer.WentDown && LaunchOptions.Current.Developer)
                Log.Info($"Press at {Pointer.Position:F0} on {HitTest.Top(Pointer.Position)?.Path ?? "no control"}");
        }
        if (Screen.TakeFillDisplayAsked() is { } fill && fill != window.IsFullScreen)
            window.ToggleFullScreen();
        input.FollowTextField(view);
        audio?.Collect();
        Draw();
    }

    void Draw()
    {
        if (window.BeginFrame() is not { } canvas)
            return;
        backdrop.Draw(canvas, view);
        canvas.Save();
        canvas.Translate(view.Area.Left, view.Area.Top);
        WorldPainter.Draw(canvas);
        canvas.Restore();
        window.Present();
    }

    void FitView()
    {
        view = new Viewport(window.Pixels);
        Screen.Resize(view.Width, view.Height);
    }
}
