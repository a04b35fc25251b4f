namespace Saffron.Engine.Audio;

/// <summary>The groups of sounds whose volume the player sets apart.</summary>
public enum SoundBus
{
    Effects,
    Music,
}
