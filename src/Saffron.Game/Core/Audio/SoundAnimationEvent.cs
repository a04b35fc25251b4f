/*
 * Plays named sounds over the event bus, and clips through the source found on its own object at
 * waking, or over the bus when there is none.
 */
namespace Saffron.Game.Core.Audio;

/// <summary>Lets the marks of an animation clip play sounds.</summary>
public sealed class SoundAnimationEvent : Component
{
    SoundSource? audioSource;

    public void PlaySFX(string name) => Sounds.Play(name);

    public void PlaySFXWithClip(SoundClip clip)
    {
        if (audioSource.Exists())
            audioSource.PlayOneShot(clip);
        else
            Sounds.Play(clip);
    }

    protected override void OnWake() => audioSource = Get<SoundSource>();
}
