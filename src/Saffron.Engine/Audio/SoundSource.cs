namespace Saffron.Engine.Audio;

/// <summary>Plays sounds for as long as it is active and enabled. The time scale does not affect them.</summary>
public sealed class SoundSource : Component
{
    /// <summary>What <see cref="Play"/> plays.</summary>
    public SoundClip? Clip { get; set; }

    public SoundBus Bus { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>From 0 to 1. A playing <see cref="Clip"/> follows changes; a one-shot keeps what it started with.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Ratio of playback speed, followed as <see cref="Volume"/> is.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Whether its clip or any of its one-shots is sounding.</summary>
    public bool IsPlaying => Speakers.IsPlaying(this);

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        Speakers.Stop(this, oneShotsToo: false);
        if (Clip != null && CanSound)
            Speakers.Start(new Playback(Clip, this, Loop) { Volume = Volume });
    }

    /// <summary>Plays a clip once, over whatever else is playing.</summary>
    public void PlayOneShot(SoundClip? clip, float volume = 1)
    {
        if (clip != null && CanSound)
            Speakers.Start(new Playback(clip, this, loop: false) { Volume = Volume * Math.Clamp(volume, 0, 1), IsOneShot = true });
    }

    public void Stop() => Speakers.Stop(this, oneShotsToo: true);

    // True already while a neighbour wakes, before this component's own enable hook.
    bool CanSound => Enabled && !IsDead && Object.IsActiveInScene;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
