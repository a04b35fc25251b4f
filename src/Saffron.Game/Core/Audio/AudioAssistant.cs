using Saffron.Engine.Storage;

namespace Saffron.Game.Core.Audio;

/// <summary>Plays the music, and sounds that come in variations: "Name", "Name_2", "Name_3" and so on.</summary>
public sealed class AudioAssistant : SceneAssistant<AudioAssistant>
{
    const float DefaultMusicVolume = 0.5f, FadeSeconds = 0.1f, mixBufferClearDelay = 0.02f;

    // The sounds played in the present short window, which are not played again in it.
    static readonly List<string> mixBuffer = [];

    public readonly SoundSource music = new() { Bus = SoundBus.Music, Loop = true };
    public readonly SoundSource sfx = new();

    float mixBufferAge;
    Routine? crossFade, ducking;
    SoundClip? wanted;

    public bool mute { get; private set; }

    /// <summary>The track last asked for, muted or not.</summary>
    public string currentTrack { get; private set; } = "";

    public float musicVolume
    {
        get => Caches.GetFloat(Caches.MusicVolume, DefaultMusicVolume);
        private set => Caches.SetFloat(Caches.MusicVolume, value);
    }

    public float sfxVolume
    {
        get => Caches.GetFloat(Caches.SfxVolume, 1);
        private set => Caches.SetFloat(Caches.SfxVolume, value);
    }

    float FullMusicVolume => musicVolume * Project.main.music_volume_max;

    /// <summary>Plays one of a sound's variations: the one at <paramref name="index"/>, or else any.</summary>
    public static void Shot(string fullName, int? index = null)
    {
        if (!main.Exists() || string.IsNullOrEmpty(fullName) || mixBuffer.Contains(fullName))
            return;
        mixBuffer.Add(fullName);
        main.sfx.PlayOneShot(Variation(fullName, index ?? Dice.Looks.Range(0, CountVariations(fullName))));
    }

    /// <summary>Cross-fades to a track; an empty name fades to silence.</summary>
    public void PlayMusic(string trackName)
    {
        // A track that was faded to silence is still the current one, and must be able to come back.
        if (trackName == currentTrack && (mute || wanted != null))
            return;
        if (trackName.Length > 0)
            currentTrack = trackName;
        FadeTo(trackName);
    }

    /// <summary>Ducks the track, or brings it back, without stopping it.</summary>
    public void FadeMusic(bool audible, float seconds)
    {
        ducking?.Stop();
        if (Object.IsActiveInScene)
            ducking = StartRoutine(Fade(music.Volume, audible ? FullMusicVolume : 0, seconds));
    }

    public void ChangeMusicVolume(float volume)
    {
        musicVolume = volume;
        music.Volume = FullMusicVolume;
    }

    public void ChangeSFXVolume(float volume) => sfx.Volume = sfxVolume = volume;

    public void MuteButton()
    {
        mute = !mute;
        Caches.SetInt(Caches.Mute, mute ? 1 : 0);
        FadeTo(mute ? "" : currentTrack);
    }

    protected override void OnWake()
    {
        Object.With(music, sfx);
        ChangeMusicVolume(musicVolume);
        ChangeSFXVolume(sfxVolume);
        mute = Caches.GetInt(Caches.Mute) == 1;
    }

    protected override void OnUpdate()
    {
        mixBufferAge += Time.UnscaledDelta;
        if (mixBufferAge < mixBufferClearDelay)
            return;
        mixBuffer.Clear();
        mixBufferAge = 0;
    }

    static SoundClip Variation(string name, int index) => SoundClip.Named(index == 0 ? name : $"{name}_{index + 1}");

    static int CountVariations(string name)
    {
        var count = 1;
        while (Variation(name, count).Exists)
            count++;
        return count;
    }

    void FadeTo(string trackName)
    {
        wanted = trackName.Length > 0 ? SoundClip.Named(trackName) : null;
        crossFade?.Stop();
        crossFade = StartRoutine(CrossFade(wanted));
    }

    IEnumerator CrossFade(SoundClip? clip)
    {
        var fades = music.Clip != null;
        if (fades)
            yield return Fade(music.Volume, 0);
        music.Clip = clip;
        music.Stop();
        if (clip == null || mute)
            yield break;
        music.Volume = fades ? 0 : FullMusicVolume;
        music.Play();
        if (fades)
            yield return Fade(0, FullMusicVolume);
    }

    IEnumerator Fade(float from, float to, float seconds = FadeSeconds)
    {
        for (var passed = 0f; passed < seconds; passed += Time.UnscaledDelta)
        {
            music.Volume = float.Lerp(from, to, passed / seconds);
            yield return null;
        }
        music.Volume = to;
    }
}
