namespace Saffron.Game.Board.Visuals;

/// <summary>What a content's clips can do from their marks.</summary>
public sealed class ChipAnimationEvent : Component
{
    public void PlayAnimation(string name) => Require<ClipPlayer>().CrossFade(name);

    public void SoundShot(string sound_name) => AudioAssistant.Shot(sound_name);

    public void DestroyIt() => Object.Destroy();

    public void DestroySelf() => Log.Error("Don't use it!!!!");
}
