namespace Saffron.Game.Core.UI.Animators;

/// <summary>Starts a clip on a character that is shown in the interface or, failing that, in the world.</summary>
public sealed class SkeletalAnimationPlayer : Component
{
    public ClipPlayer? interfaceSkeleton, worldSkeleton;

    public void PlayAnimation(string name, bool loop) => (interfaceSkeleton.OrNull() ?? worldSkeleton.OrNull())?.CrossFade(name, loop: loop);
}
