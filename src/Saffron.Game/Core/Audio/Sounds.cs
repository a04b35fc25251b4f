namespace Saffron.Game.Core.Audio;

/// <summary>Asks for a sound effect over the event bus. A sound's name is its path under content/sounds.</summary>
public static class Sounds
{
    public const string Button = "UIButton";

    public static void Play(string name, float pitch = 1, float volume = 1) =>
        EventBusExtension.BuildEvent<SoundEffectEvent>().SetClipName(name).SetPitch(pitch).SetVolume(volume).SendEvent();

    /// <summary>No clip plays nothing.</summary>
    public static void Play(SoundClip? clip, float pitch = 1, float volume = 1) =>
        EventBusExtension.BuildEvent<SoundEffectEvent>().SetClip(clip).SetPitch(pitch).SetVolume(volume).SendEvent();
}
