namespace Saffron.Game.Core.UI.Animators;

/// <summary>Plays a clip of its object once, if need be while game time stands still.</summary>
public sealed class AnimationPlayer : Component
{
    public IEnumerator PlayOnce(string name, bool updateWithScaleTime)
    {
        var animation = Require<ClipPlayer>();
        animation.RealTime = !updateWithScaleTime;
        yield return animation.Play(name, loop: false);
    }
}
