namespace Saffron.Game.Core.Audio;

/// <summary>Describes a sound that belongs to an object, and when it is meant to play. By itself it plays nothing.</summary>
public class ISoundEntity : Component
{
    public enum BehaviourType { PlayByAnimationEvent, PlayOnAwake, PlayByManually }

    public BehaviourType behaviourType;
    public string soundName = "";
    public SoundClip? clip;

    public virtual void PlayWithName(string name) { }

    public virtual void PlayWithClip(SoundClip clip) { }
}
