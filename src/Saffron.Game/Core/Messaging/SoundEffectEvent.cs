/*
 * Carries a clip or a clip name with volume and pitch, through setters that return the same event
 * so that calls can be chained.
 */
namespace Saffron.Game.Core.Messaging;

/// <summary>Asks for one sound, by clip or by name.</summary>
public sealed class SoundEffectEvent : IBaseEvent
{
    public SoundClip? clip;
    public string clipName = "";
    public float volume = 1;
    public float pitch = 1;

    public SoundEffectEvent() { }

    public SoundEffectEvent(SoundClip clip) => this.clip = clip;

    public SoundEffectEvent(string clipName) => this.clipName = clipName;

    public SoundEffectEvent SetClip(SoundClip? value) => With(out clip, value);

    public SoundEffectEvent SetClipName(string value) => With(out clipName, value);

    public SoundEffectEvent SetPitch(float value) => With(out pitch, value);

    public SoundEffectEvent SetVolume(float value) => With(out volume, value);

    /// <summary>
    /// These values must match the field initialisers, or a pooled event would differ from a new
    /// one; a field added later needs its reset here too.
    /// </summary>
    public IBaseEvent Reset() => SetClip(null).SetClipName("").SetVolume(1).SetPitch(1);

    SoundEffectEvent With<T>(out T setting, T value)
    {
        setting = value;
        return this;
    }
}
