namespace Saffron.Game.Core.Audio;

/// <summary>Plays the sound effects asked for on the event bus, and holds the volumes behind the player's two switches.</summary>
public sealed class SoundManager : Component
{
    public SoundSource? sfx;

    public static SoundManager? Instance { get; private set; }

    /// <summary>In decibels: 0 is on and <see cref="Speakers.SilentDecibels"/> is off.</summary>
    public float MusicVolume
    {
        get => Speakers.GetDecibels(SoundBus.Music);
        set => Speakers.SetDecibels(SoundBus.Music, value);
    }

    /// <inheritdoc cref="MusicVolume"/>
    public float EffectVolume
    {
        get => Speakers.GetDecibels(SoundBus.Effects);
        set => Speakers.SetDecibels(SoundBus.Effects, value);
    }

    public static bool TryGetAudioClip(string name, out SoundClip clip) => (clip = SoundClip.Named(name)).Exists;

    public void ShotSFX(SoundClip? clip, float volume = 1, float pitch = 1)
    {
        if (!sfx.Exists())
            return;
        (sfx.Volume, sfx.Pitch) = (volume, pitch);
        sfx.PlayOneShot(clip);
    }

    public void ShotSFX(string name, float volume = 1, float pitch = 1)
    {
        if (!string.IsNullOrWhiteSpace(name))
            ShotSFX(SoundClip.Named(name), volume, pitch);
    }

    // The bus is made before the first scene, so there is nothing to wait for.
    protected override void OnStart()
    {
        Instance = this;
        EventBus.Subscription<SoundEffectEvent>(OnSoundEffect);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        EventBus.Unsubscription<SoundEffectEvent>(OnSoundEffect);
    }

    void OnSoundEffect(SoundEffectEvent request)
    {
        if (request.clip != null)
            ShotSFX(request.clip, request.volume, request.pitch);
        else
            ShotSFX(request.clipName, request.volume, request.pitch);
    }
}
