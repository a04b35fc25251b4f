namespace Saffron.Engine.Audio;

/// <summary>One playing of a clip. It runs on the frame clock, so it lasts equally long with or without a device.</summary>
public sealed class Playback
{
    internal Playback(SoundClip clip, SoundSource source, bool loop) =>
        (Clip, Source, Loop, Bus, Pitch) = (clip, source, loop, source.Bus, source.Pitch);

    public SoundClip Clip { get; }

    public SoundSource Source { get; }

    public SoundBus Bus { get; }

    public bool Loop { get; }

    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    /// <summary>Seconds of the clip played so far.</summary>
    public float Position { get; internal set; }

    internal bool IsOneShot { get; init; }

    internal IVoice? Voice { get; set; }

    /// <summary>Its rough share of the loudness of a fresh sound: effects die away as they play.</summary>
    internal float Weight => Volume * Volume * (Loop ? 1 : 1 - Position / Clip.Length);
}
