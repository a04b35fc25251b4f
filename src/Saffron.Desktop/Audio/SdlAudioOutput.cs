using Saffron.Engine.Audio;

namespace Saffron.Desktop.Audio;

/// <summary>The default sound device. Each voice is a stream bound to it, and SDL does the mixing.</summary>
sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    const int MostVoices = 48;

    /// <summary>The ways to sound on Linux other than straight to a card through ALSA.</summary>
    const string SoundServers = "pipewire,pulseaudio,jack";

    readonly SDL_AudioDeviceID device;
    readonly List<SdlVoice> voices = [];

    SdlAudioOutput(SDL_AudioDeviceID device) => this.device = device;

    /// <summary>Null, which means silence, where no device opens.</summary>
    public static SdlAudioOutput? TryOpen()
    {
        // Looking for a card that is not there, ALSA's library prints lines of its own complaints. A sound server may still
        // play, and a driver named in the environment is still tried, as the environment overrides this.
        if (OperatingSystem.IsLinux() && !HasSoundCard)
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, SoundServers);
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
        if (device != 0)
            return new SdlAudioOutput(device);
        Log.Info($"Playing without sound: {SDL_GetError()}");
        return null;
    }

    static bool HasSoundCard => Directory.Exists(AlsaCards) && Directory.EnumerateDirectories(AlsaCards, "card*").Any();

    const string AlsaCards = "/proc/asound";

    public IVoice? Start(SampleReader samples, float gain, float pitch)
    {
        var voice = voices.Count < MostVoices ? SdlVoice.TryStart(device, samples, gain, pitch) : null;
        if (voice != null)
            voices.Add(voice);
        else
            samples.Dispose();
        return voice;
    }

    /// <summary>Frees the voices that have played out, which the device's own thread may not do.</summary>
    public void Collect() => voices.RemoveAll(static voice => voice.StopIfPlayedOut());

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioDevice(device) : SDL_ResumeAudioDevice(device);

    public void Dispose()
    {
        voices.ForEach(voice => voice.Stop());
        SDL_CloseAudioDevice(device);
    }
}
